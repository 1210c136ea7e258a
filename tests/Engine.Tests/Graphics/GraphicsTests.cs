/*
 * Checks what drawing relies on without drawing anything: the camera's projection, meshes that can
 * drop and remake their data, the list of live renderers with their bounds, and how materials
 * combine. Objects register with the headless host's runtime as they are made, so the host comes
 * first in the tests that use them. The mesh test needs no host. Answers are read straight after a
 * change, with no step between, so they have to be up to date at once.
 */
namespace Kelvadan.Engine.Tests.Graphics;

public sealed class GraphicsTests
{
    /// <summary>
    /// Two opposite corners and no triangles are enough for bounds from -1 to 1.
    /// </summary>
    private static readonly Mesh Cube =
        new([new MeshVertex(-Vector3.One, default, default), new MeshVertex(Vector3.One, default, default)], []);

    [Theory]
    [InlineData(360, 640)]
    [InlineData(360, 900)]
    [InlineData(1920, 1080)]
    public void The_camera_does_not_mirror_the_world_and_shows_a_phones_width_in_any_window(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.ScreenSize = new Vector2(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.Rotation) = (new Vector3(0, 23, 19.3f), Rotations.Euler(50, 180, 0));

        // The camera looks towards -Z, with -X on its right, so the point belongs in the right
        // part of the screen. Pitched down 50 degrees from a height of 23, its middle ray meets
        // the ground about 19.3 ahead, near z = 0. The point lies 0.1 beyond that, so it shows
        // just above the middle, with Y growing upwards.
        var point = new Vector3(-6.4f, 0, -0.1f);
        var onScreen = Camera.Main!.WorldToScreen(point);

        Assert.InRange(onScreen.X, width * 0.65f, width);
        Assert.InRange(onScreen.Y, (height / 2) + 1, height * 0.51f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 0.01f);
    }

    [Fact]
    public void A_mesh_that_can_be_made_again_lets_go_of_its_triangles_and_has_them_made_alike_when_asked_again_and_one_that_cannot_keeps_them()
    {
        var makings = 0;
        var made = Mesh.MadeBy(() =>
        {
            makings++;
            return new Mesh([new(Vector3.Zero, Vector3.UnitY, Color.White), new(Vector3.UnitX, Vector3.UnitY, Color.White),
                new(Vector3.UnitZ * 2, Vector3.UnitY, Color.White)], [0, 1, 2], [new MeshPart("Skin", 0, 3)]);
        });
        var (vertices, indices) = (made.Vertices, made.Indices);

        Assert.True(made.LetGo());
        Assert.False(made.IsHeld);
        Assert.Equal((new Bounds(Vector3.Zero, new Vector3(1, 0, 2)), "Skin"), (made.Bounds, made.Parts[0].Slot));
        Assert.Equal(vertices, made.Vertices);
        Assert.Equal(indices, made.Indices);
        // One making serves the first reading of both vertices and indices, and a second serves
        // the readings after LetGo, which leave the mesh held again.
        Assert.Equal((2, true), (makings, made.IsHeld));

        // This mesh was built from plain data with no way to make it again, so it refuses and
        // stays whole.
        Assert.False(Cube.LetGo());
        Assert.True(Cube.IsHeld);
        Assert.Equal(2, Cube.Vertices.Length);
    }

    [Fact]
    public void The_scene_lists_only_live_renderers_and_their_bounds_follow_their_parents()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").Transform;
        var all =
            Enumerable.Range(0, 4).Select(_ => new SceneObject("Cube", parent).AddComponent(new MeshRenderer { Mesh = Cube })).ToArray();
        // Bounds are read once before the parent moves, so that a kept value gone stale would show
        // up below.
        Assert.Equal(Vector3.Zero, all[1].Bounds.Center);
        Assert.Equal(Vector3.Zero, all[3].Bounds.Center);

        all[0].SceneObject.Destroy();
        all[3].Enabled = false;
        (parent.Position, parent.LocalScale) = (Vector3.UnitX, new Vector3(2));

        // Compared as a set, since the order of the list is not promised.
        Assert.Equal([all[1], all[2]], host.Runtime.Graphics.Meshes.ToArray().ToHashSet());
        all[3].Enabled = true;
        // Scaled by 2 and moved by 1 along X, -1 to 1 becomes -1 to 3 there and -2 to 2 on the
        // other axes. The last cube was disabled during the move and must have caught up.
        Assert.All(all[1..], cube => Assert.Equal(new Bounds(new Vector3(-1, -2, -2), new Vector3(3, 2, 2)), cube.Bounds));
    }

    [Fact]
    public void Changing_one_bodys_clothes_or_one_renderers_own_material_leaves_other_instances_alone()
    {
        const string BODY = """
            components: { BodyRenderer: { slots: [Shirt, Skin], materials: [{ color: "#0000ff" }, { color: "#ffffff" }] } }
            children: [{ name: Hips, children: [{ components: { MeshRenderer: { material: { values: { _Wind: [1, 2, 3, 4] } } } } }] }]
            """;
        using var host = new HeadlessHost(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Body.yaml", BODY))] });
        var template = host.Runtime.Assets.Load<Template>("Body");
        var (changed, other) = (template.Instantiate(), template.Instantiate());
        var (arm, otherArm) = (changed.GetComponentInChildren<MeshRenderer>()!, other.GetComponentInChildren<MeshRenderer>()!);

        var clothes = changed.RequireComponent<BodyRenderer>().Materials;
        clothes[0] = new Material { Color = Color.Black };
        changed.RequireComponent<BodyRenderer>().Materials = clothes;
        arm.OwnMaterial.SetVector("_Wind", arm.OwnMaterial.GetVector("_Wind") * 2);

        Assert.Equal((Color.Black, Color.White), (arm.MaterialOf("Shirt")!.Color, arm.MaterialOf("Skin")!.Color));
        Assert.Equal(new Color(0, 0, 1), otherArm.MaterialOf("Shirt")!.Color);
        // The body has no slot called Hat, yet the renderer's own values still come through: 1, 2,
        // 3, 4 doubled. The other instance keeps the numbers of the template they share.
        Assert.Equal(new Vector4(2, 4, 6, 8), arm.MaterialOf("Hat")!.GetVector("_Wind"));
        Assert.Equal(new Vector4(1, 2, 3, 4), otherArm.Material!.GetVector("_Wind"));
    }
}
