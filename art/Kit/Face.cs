namespace Tovrenna.Art.Kit;

/// <summary>A corner of a face. <paramref name="Rise"/> places it between its paint's foot (0) and crown (1).</summary>
public readonly record struct Corner(Vector3 Position, float Rise = 0, float Sway = 0);

/// <summary>A convex polygon of a shape. Its row and column say where it lies on a lathe, tube or sheet.</summary>
public sealed record Face(Corner[] Corners, Paint Paint, int Row = 0, int Column = 0)
{
    /// <summary>Faces that share a group other than null are shaded as one rounded surface.</summary>
    internal object? SmoothGroup { get; init; }

    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    public Vector3 Normal => Vector3.Normalize(Triangles().Aggregate(Vector3.Zero, (sum, triangle) => sum + triangle.Area));

    internal Face With(Func<Corner, Corner> change) => this with { Corners = [.. Corners.Select(change)] };

    internal Face Flipped() => this with { Corners = [Corners[0], .. Corners.Skip(1).Reverse()] };

    /// <summary>The fan that covers the face, without the slivers left where a ring closes to a point.</summary>
    internal IEnumerable<Triangle> Triangles() => Enumerable.Range(1, Corners.Length - 2)
        .Select(i => new Triangle(Corners[0], Corners[i], Corners[i + 1]))
        .Where(triangle => !(triangle.Area.LengthSquared() < 1e-12f));
}

internal readonly record struct Triangle(Corner A, Corner B, Corner C)
{
    /// <summary>Points out of the front, and is as long as twice the area.</summary>
    public Vector3 Area => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Corner[] Corners => [A, B, C];
}
