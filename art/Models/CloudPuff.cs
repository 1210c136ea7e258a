namespace Tovrenna.Art.Models;

/// <summary>
/// One puff of a cloud bank. Its lobes are only rough cones, which is enough for their shadows: each vertex carries its
/// offset from its lobe's centre, and from that the cloud shader draws a soft ball.
/// </summary>
internal static class CloudPuff
{
    public const string NAME = "fx/cloud";

    private const int SIDES = 12;

    private static readonly (Vector3 Centre, float Radius)[] Lobes =
    [
        (new(0, .05f, 0), .78f),
        (new(.6f, -.02f, .12f), .54f),
        (new(-.42f, 0, .48f), .47f),
        (new(-.3f, .02f, -.58f), .52f),
    ];

    public static Mesh Build()
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var (centre, radius) in Lobes)
        {
            var apex = vertices.Count;
            var rim = Enumerable.Range(0, SIDES).Select(side => Rotations.Yaw(360f * side / SIDES).Rotate(Vector3.UnitZ));
            foreach (var way in rim.Prepend(Vector3.UnitY))
                vertices.Add(new MeshVertex(centre + way * radius, way, Color.White, Paint: way * radius));
            for (var side = 0; side < SIDES; side++)
                indices.AddRange(apex, apex + 1 + side, apex + 1 + (side + 1) % SIDES);
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
