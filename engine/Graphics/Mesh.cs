namespace Kelvadan.Engine.Graphics;

/// <param name="Sway">How far the wind moves this vertex, from 0 to 1.</param>
/// <param name="Glow">How much of its colour shows whatever the light, from 0 to 1.</param>
/// <param name="Paint">
/// For ground: the distances into grass and into a path, negative outside, and how much the sand drifts, from 0 to 1.
/// For water: the distance from the shore, negative on land. For a cloud: the offset from its lobe's centre.
/// </param>
public readonly record struct MeshVertex(
    Vector3 Position, Vector3 Normal, Color Color, float Sway = 0, float Glow = 0, Vector3 Paint = default);

/// <summary>A run of indices that is drawn with the material of one named slot, or with the renderer's own.</summary>
public readonly record struct MeshPart(string? Slot, int FirstIndex, int IndexCount);

/// <summary>Triangles. For corners a, b and c, Cross(b - a, c - a) points out of the front.</summary>
public sealed class Mesh : Asset
{
    public Mesh(MeshVertex[] vertices, int[] indices, MeshPart[]? parts = null)
    {
        Vertices = vertices;
        Indices = indices;
        Parts = parts ?? [new MeshPart(null, 0, indices.Length)];
        if (vertices is [var first, ..])
            Bounds = vertices.Aggregate(new Bounds(first.Position, first.Position), (bounds, v) => bounds.Including(v.Position));
    }

    public MeshVertex[] Vertices { get; }
    public int[] Indices { get; }
    public MeshPart[] Parts { get; }
    public Bounds Bounds { get; }
}
