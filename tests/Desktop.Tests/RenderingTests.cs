/*
 * Checks the parts of the renderer that can be judged by numbers: cloud cover, culling, the shadow
 * map, mesh cutting and layout, and atlas packing. Most tests need no window: they work out a
 * result from made-up input and compare it with bounds or with a second way of reaching it. Those
 * that need a camera open a headless host first and share one view of the island through
 * GameCamera. Only the test that compares two renderers opens an offscreen window, runs the game
 * and reads pixels back.
 */
using System.Drawing;
using System.Runtime.CompilerServices;
using Kelvadan.Engine;
using Kelvadan.Engine.Assets;
using Kelvadan.Engine.Hosting;
using Kelvadan.Engine.Scenes;
using Silk.NET.OpenGL;
using Tovrenna.Art;
using Tovrenna.Rig;

namespace Tovrenna.Desktop.Tests;

public sealed class RenderingTests
{
    /// <summary>
    /// Of unit length, so that a multiple of it is a distance in world units: ToSun * 6 lies six
    /// units towards the light.
    /// </summary>
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(0.45f, 0.8f, 0.4f));

    [Fact]
    public void Cloud_hides_only_what_lies_low_and_well_inside_banks_that_have_not_begun_to_part()
    {
        const string BANK = """
            components:
              ParticleEmitter: { autoPlay: true, material: { shader: Cloud }, area: [20, 1, 20], spacing: 2 }
            """;
        using var host = new HeadlessHost(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Bank.yaml", BANK))] });
        // Each bank is 20 wide about its centre, so they cover x from -10 to 10, 11 to 31 and 37
        // to 57. That leaves a gap of 1, less than the spacing of the puffs, and one of 6.
        foreach (var x in (float[])[0, 21, 47])
            host.Runtime.Assets.Load<Template>("Bank").Instantiate().Transform.Position = new Vector3(x, 1.3f, 0);
        host.Step();

        Assert.True(Hides(0, height: 1));
        Assert.True(Hides(10.5f, height: 1), "The seam between two banks is closed.");
        Assert.False(Hides(0, height: 4), "A tree stands out of the cloud.");
        Assert.False(Hides(-7, height: 1), "The rim can be seen under.");
        Assert.False(Hides(34, height: 1), "There is an opening between the banks.");

        // Every puff of the first bank moves by the same single unit, which is enough for it to
        // count as parting: the box hidden at first no longer is.
        host.Runtime.Particles.Emitters[0].Edit((ref puff) => puff.Position += Vector3.UnitX);
        Assert.False(Hides(0, height: 1));

        bool Hides(float x, float height)
        {
            // The cover is gathered anew for each question, so an answer reflects the puffs as
            // they are now. The box asked about reaches 3 to each side of x: at -7 it touches the
            // rim at -10, and at 34 it fills the opening from 31 to 37.
            var cover = new CloudCover();
            cover.Gather(host.Runtime.Particles.Emitters);
            return cover.Hides(new Bounds(new Vector3(x - 3, 0, -3), new Vector3(x + 3, height, 3)));
        }
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 600)]
    public void Whatever_is_on_screen_passes_the_culling_and_lies_in_the_shadow_map(int width, int height)
    {
        using var host = new HeadlessHost();
        // The size is set before the camera's matrix is read, and the shadow area is given the
        // same size, so that all three speak of one picture.
        host.Runtime.ScreenSize = new Vector2(width, height);
        var camera = GameCamera();
        var frustum = new Frustum(camera.ViewProjection);
        var shadows = ShadowArea.Covering(camera.ViewProjection, ToSun, new Size(width, height));

        var random = new Random(1);
        var seen = 0;
        for (var i = 0; i < 5000; i++)
        {
            // Points fall within 40 units of the origin along x and z and less than 5 above the
            // ground, in steps of a hundredth.
            var point = new Vector3(random.Next(-4000, 4000), random.Next(500), random.Next(-4000, 4000)) / 100;
            var onScreen = camera.WorldToScreen(point);
            var isSeen = onScreen is { X: > 0, Y: > 0, Z: > 0 } && onScreen.X < width && onScreen.Y < height;
            // With a radius of zero the frustum has no slack, so it must agree with the projection
            // both ways: it may neither drop a visible point nor keep one off screen.
            Assert.Equal(isSeen, frustum.Touches(point, 0));
            if (!isSeen)
                continue;

            seen++;
            var inMap = Vector3.Transform(point, shadows.WorldToMap);
            // A point straight towards the sun must fall on the same spot of the map and nearer
            // the light, or it would not shade the first.
            var caster = Vector3.Transform(point + (ToSun * 6), shadows.WorldToMap);
            // Clamping leaves a position unchanged only if all its coordinates lie from 0 to 1,
            // which is to say inside the map in depth too.
            Assert.Equal(Vector3.Clamp(inMap, Vector3.Zero, Vector3.One), inMap);
            Assert.True(float.Hypot(caster.X - inMap.X, caster.Y - inMap.Y) < 1e-4f && caster.Z < inMap.Z);
        }

        // Guards against a view that shows next to nothing or nearly everything, in which the
        // checks above would prove little.
        Assert.InRange(seen, 100, 4000);
    }

    [Fact]
    public void No_side_of_a_shadow_map_is_a_power_of_two()
    {
        // Such a side has the driver build its programs anew, in the middle of play, whenever a map passes through one.
        using var host = new HeadlessHost();
        // Portrait windows from 180 by 320 to 1971 by 3504, each giving a width and a height to
        // check.
        var sides = Enumerable.Range(20, 200).Select(step => new Size(step * 9, step * 16))
            .Select(window =>
            {
                host.Runtime.ScreenSize = new Vector2(window.Width, window.Height);
                return ShadowArea.Covering(GameCamera().ViewProjection, ToSun, window).Size;
            })
            .SelectMany(size => (int[])[size.Width, size.Height])
            .ToList();

        Assert.DoesNotContain(sides, BitOperations.IsPow2);
    }

    [Fact]
    public void The_shadow_map_follows_the_camera_in_whole_texels()
    {
        using var host = new HeadlessHost();
        var camera = GameCamera();
        Vector3 TexelOfOrigin()
        {
            var area = ShadowArea.Covering(camera.ViewProjection, ToSun, new Size(540, 960));
            // The translation is where the world's origin lands in the map, as a fraction of its
            // sides; times the size it is in texels. Depth is multiplied by zero, as only movement
            // across the map matters.
            return area.WorldToMap.Translation * new Vector3(area.Size.Width, area.Size.Height, 0);
        }

        var before = TexelOfOrigin();
        camera.Transform.Position += new Vector3(1.234f, 0, -5.678f);
        var shift = TexelOfOrigin() - before;

        // The map must really have moved, since a shift of nothing would pass as whole too. A
        // shift of, say, 10.5 texels would make the edges of still shadows crawl as the camera
        // moves.
        Assert.True(shift.Length() > 10);
        Assert.True(Vector3.Distance(shift, Vector3.Round(shift)) < 0.01f);
    }

    [Fact]
    public void A_large_mesh_is_cut_into_small_cells_that_hold_each_triangle_once()
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(1, 0, 0)];
        // Sixty unit squares in a row, from x = -30 to 30, each of two triangles with six vertices
        // of its own. An index is thus also the number of its vertex, and the first 90 make up the
        // part without a slot.
        var vertices = Enumerable.Range(-30, 60)
            .SelectMany(x => corners.Select(at => new MeshVertex(at + new Vector3(x, 0, 0), Vector3.UnitY, default)))
            .ToArray();
        var mesh = new Mesh(vertices, [.. Enumerable.Range(0, 360)], [new MeshPart(null, 0, 90), new MeshPart("Skin", 90, 270)]);

        var cells = MeshLayout.Cut(mesh).ToList();

        // Sorted, the indices of all cells must be 0 to 359 again: one missing or held twice would
        // show.
        Assert.Equal(mesh.Indices, cells.SelectMany(cell => cell.Indices).Order());
        Assert.All(cells, cell =>
        {
            Assert.InRange(cell.Bounds.Size.X, 1, 8);
            Assert.All(cell.Indices, index => Assert.Equal(index < 90 ? null : "Skin", cell.Slot));
            // Shadows need positions only, so their indices may share a vertex where corners
            // coincide, as long as the triangles stay the same and in order. A single square has 6
            // corners but 4 positions.
            Assert.Equal(cell.Indices.Select(i => vertices[i].Position), cell.ShadowIndices.Select(i => vertices[i].Position));
            Assert.True(cell.ShadowIndices.Distinct().Count() < cell.Indices.Length);
        });
    }

    [Fact]
    public void A_modelled_mesh_lets_go_of_its_triangles_once_they_are_on_the_device_and_another_renderer_still_draws_it()
    {
        var (window, _) = Offscreen.Open(nameof(RenderingTests));
        using var __ = window;
        var (gl, size) = (window.Gl, new Size(540, 960));
        var canvas = new TextureCanvas(gl, TextureSlot.Picture);
        using var game = new GameRig([]);
        game.Boot();
        var (first, second) = (new FrameRenderer(gl, new Typeface()), new FrameRenderer(gl, new Typeface()));
        game.Drawing = () => first.Draw(game.Runtime, canvas.Sized(size));
        game.Step(30);

        var shown = game.Runtime.Graphics.Meshes.ToArray().Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct().ToList();
        Assert.InRange(shown.Count(mesh => !mesh.IsHeld), 10, shown.Count);

        game.Drawing = () => second.Draw(game.Runtime, canvas.Sized(size));
        game.Step(30);
        var (byFirst, bySecond) = (Drawn(first), Drawn(second));
        // The game does not step between the two pictures, so both show one moment; up to a
        // hundredth of the pixels may still differ.
        Assert.InRange(byFirst.Zip(bySecond).Count(pair => pair.First != pair.Second), 0, byFirst.Length / 100);

        uint[] Drawn(FrameRenderer renderer)
        {
            renderer.Draw(game.Runtime, canvas.Sized(size));
            var texels = new uint[size.Width * size.Height];
            canvas.Sized(size).Bind(gl);
            gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, texels.AsSpan());
            return texels;
        }
    }

    [Fact]
    public void Laying_meshes_out_for_the_device_makes_little_beyond_what_is_kept()
    {
        // Meshes are laid out on workers as the level comes in, and what that makes and lets go brings on collections,
        // which stop the splash's frames as well.
        var catalogue = new MeshCatalog();
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(1, 0, 0)];
        var strip = new Mesh(
            [.. Enumerable.Range(-30, 60).SelectMany(x => corners.Select(at => new MeshVertex(at + new Vector3(x, 0, 0), Vector3.UnitY, default)))],
            [.. Enumerable.Range(0, 360)]);
        var meshes = catalogue.Names.Select(name => (Mesh)catalogue.Create(name)!).Append(strip).ToList();
        // Laid out once before measuring, so that what only a first call allocates is not counted.
        _ = MeshStore.Layout.Of(strip);

        var (made, kept) = (0L, 0L);
        foreach (var mesh in meshes)
        {
            // The counter covers this thread alone, so allocations of other threads do not disturb
            // it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var layout = MeshStore.Layout.Of(mesh);
            made += GC.GetAllocatedBytesForCurrentThread() - before;
            kept += (layout.Vertices.Length * (long)Unsafe.SizeOf<MeshStore.Vertex>()) + (layout.Indices.Length * sizeof(int));
        }

        // Scratch memory may come to no more than what is kept. Less than that in all would mean
        // that the measuring had missed something.
        Assert.InRange(made, kept, 2 * kept);
    }

    [Fact]
    public void Packed_pictures_never_overlap_or_leave_the_atlas()
    {
        var (packer, random, placed) = (new ShelfPacker(512), new Random(1), new List<Rectangle>());
        for (var i = 0; i < 500; i++)
        {
            var size = new Size(random.Next(4, 90), random.Next(4, 60));
            // A picture that finds no room is skipped, not the end of the test: smaller ones may
            // still fit.
            if (packer.Place(size) is not { } corner)
                continue;

            var place = new Rectangle(corner, size);
            Assert.True(new Rectangle(0, 0, 512, 512).Contains(place));
            Assert.DoesNotContain(placed, place.IntersectsWith);
            placed.Add(place);
        }

        Assert.InRange(placed.Sum(place => place.Width * place.Height), 512 * 512 * 0.6, 512 * 512);
    }

    [Fact]
    public void A_picture_with_no_room_for_a_row_of_its_own_goes_in_the_lowest_row_that_it_fits()
    {
        var packer = new ShelfPacker(100);
        Point?[] corners = [packer.Place(new Size(10, 60)), packer.Place(new Size(10, 30)), packer.Place(new Size(10, 15))];

        // The first two open rows of 60 and 30, leaving 10 of the height. The third, 15 high, can
        // open none and fits both rows, so it joins the one of 30, at y = 60.
        Assert.Equal([new Point(0, 0), new Point(0, 60), new Point(10, 60)], corners);
        // The rows have 90 and 80 of their width left, too little for 95; the next picture is
        // higher than either row.
        Assert.Null(packer.Place(new Size(95, 15)));
        Assert.Null(packer.Place(new Size(10, 70)));
    }

    private static Camera GameCamera()
    {
        // The height over the distance, 23 / 19.3, is about the tangent of 50 degrees, so the view
        // centres on the world's origin.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.Rotation) = (new Vector3(0, 23, 19.3f), Rotations.Euler(50, 180, 0));
        return camera;
    }
}
