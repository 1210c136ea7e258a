/*
 * Bakes models from recipes and checks the triangles that come out: solids by their enclosed
 * volume, standing models by what is cut away, painted ones by their parts, and the whole
 * catalogue by size, normals and repeatability.
 */
using System.Numerics;
using Kelvadan.Engine.Graphics;
using Tovrenna.Art.Kit;

namespace Tovrenna.Art.Tests;

public class ModelTests
{
    /// <summary>
    /// Volumes are those of the faceted shapes. A four-sided rod of radius 1 has a cross-section of
    /// area 2, so the rod of length 3 holds 6 and the spike of height 3 a third of that, 2.
    /// </summary>
    private static readonly Dictionary<string, (Action<Model> Build, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(Palette.Red, 1, 2, 3), 6),
        ["bevelled box"] = (m => m.Box(Palette.Red, 1, 2, 3, bevel: .05f), 5.97f),
        ["ball"] = (m => m.Ball(Palette.Red, 1, 24, 16), 4.1f),
        ["blob"] = (m => m.Blob(Palette.Red, 1, 40, 0), 4.25f),
        ["rod"] = (m => m.Rod(Palette.Red, Vector3.Zero, new(2, -2, 1), 1, sides: 4), 6),
        ["upright spike"] = (m => m.Rod(Palette.Red, Vector3.Zero, new(0, 3, 0), 1, 0, 4), 2),
        ["concave clockwise outline"] = (m => m.Extrude(Palette.Red, 2, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 6),
        ["mirrored pair"] = (m => m.Box(Palette.Red, 1, 1, 1).At(2, 0, 0).Mirror(), 2),
        ["turned group of copies"] = (m => m.Group(() => m.Box(Palette.Red, 1, 1, 1).At(0, 0, 3).Around(3)).Roll(40), 3),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        // Away from the origin, a hole or an inward face throws the signed volume far off.
        var mesh = Recipe.Loose(name, m => m.Group(() => Solids[name].Build(m)).At(7, 8, 9)).Bake();

        // Each triangle spans a tetrahedron with the origin, of a sixth of this product. Outward
        // faces count with one sign, so the parts outside the solid cancel.
        float volume = Triangles(mesh).Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6;

        Assert.InRange(volume / Solids[name].Volume, .97f, 1.03f);
    }

    [Fact]
    public void A_standing_model_loses_its_underside_and_what_is_buried()
    {
        var mesh = Recipe.Standing("boxes", m => m.Box(Palette.Red, 1, 1, 1).Row(2, 0, 6, 0)).Bake();

        // Ten triangles are five faces of two: one box without its underside, and nothing else
        // left of the row.
        Assert.Equal(10, Triangles(mesh).Count());
    }

    [Fact]
    public void Faces_are_gathered_into_one_part_for_each_slot()
    {
        var mesh = Recipe.Loose("dressed", m =>
        {
            m.Box(Paint.InSlot("Skin"), 1, 1, 1);
            m.Box(Palette.Red, 2, 2, 2);
            m.Box(Paint.InSlot("Skin"), 3, 3, 3);
        }).Bake();

        // Two boxes of 12 triangles give 72 indices for the slot, though the red box was added
        // between them.
        Assert.Equal([new MeshPart("Skin", 0, 72), new MeshPart(null, 72, 36)], mesh.Parts);
    }

    [Fact]
    public void Every_mesh_in_the_catalogue_is_sound_light_and_the_same_each_time()
    {
        var catalogue = new MeshCatalog();

        Assert.Null(catalogue.Create("no/such/mesh"));
        Assert.All(catalogue.Names, name =>
        {
            var mesh = (Mesh)catalogue.Create(name)!;
            Assert.InRange(mesh.Indices.Length / 3, 1, 1200);
            Assert.Equal(mesh.Vertices, ((Mesh)catalogue.Create(name)!).Vertices);
            Assert.All(mesh.Vertices, vertex =>
            {
                Assert.InRange(vertex.Position.Length(), 0, 20);
                Assert.InRange(vertex.Normal.Length(), .999f, 1.001f);
                Assert.InRange(vertex.Sway, 0, 1.001f);
            });
        });
    }

    private static IEnumerable<MeshVertex[]> Triangles(Mesh mesh) => mesh.Indices.Select(i => mesh.Vertices[i]).Chunk(3);
}
