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
    // Makes the triangles again, alike, for a mesh that may let go of them.
    private readonly Func<Mesh>? _make;
    private Triangles? _triangles;

    public Mesh(MeshVertex[] vertices, int[] indices, MeshPart[]? parts = null)
        : this(new Triangles(vertices, indices), parts ?? [new MeshPart(null, 0, indices.Length)], BoundsOf(vertices), make: null)
    {
    }

    private Mesh(Triangles triangles, MeshPart[] parts, Bounds bounds, Func<Mesh>? make)
    {
        (_triangles, Parts, Bounds, _make) = (triangles, parts, bounds, make);
    }

    /// <remarks>Made again if the mesh has let go of them.</remarks>
    public MeshVertex[] Vertices => Held.Vertices;

    /// <remarks>Made again if the mesh has let go of them.</remarks>
    public int[] Indices => Held.Indices;

    public MeshPart[] Parts { get; }
    public Bounds Bounds { get; }

    /// <summary>Whether its vertices and indices are in memory.</summary>
    public bool IsHeld => Volatile.Read(ref _triangles) is not null;

    private Triangles Held => Volatile.Read(ref _triangles) ?? Remade();

    /// <summary>
    /// The mesh that <paramref name="make"/> makes, able to let go of its vertices and indices: whoever asks for them
    /// afterwards has them made again, alike.
    /// </summary>
    public static Mesh MadeBy(Func<Mesh> make)
    {
        var made = make();
        return new Mesh(made.Held, made.Parts, made.Bounds, make);
    }

    /// <summary>
    /// Lets go of the vertices and indices, once a renderer holds a copy of its own, if they can be made again; says
    /// whether it did.
    /// </summary>
    public bool LetGo()
    {
        if (_make is null)
            return false;
        Volatile.Write(ref _triangles, null);
        return true;
    }

    // Only a second renderer of the same mesh asks after the first has let go, so what is made again is kept from then on.
    private Triangles Remade()
    {
        var remade = _make!().Held;
        return Interlocked.CompareExchange(ref _triangles, remade, null) ?? remade;
    }

    private static Bounds BoundsOf(MeshVertex[] vertices) => vertices is [var first, ..]
        ? vertices.Aggregate(new Bounds(first.Position, first.Position), (bounds, v) => bounds.Including(v.Position))
        : default;

    private sealed record Triangles(MeshVertex[] Vertices, int[] Indices);
}
