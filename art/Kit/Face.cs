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

    internal Face With(Func<Corner, Corner> change)
    {
        var corners = new Corner[Corners.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = change(Corners[i]);
        return this with { Corners = corners };
    }

    internal Face Flipped() => this with { Corners = [Corners[0], .. Corners.Skip(1).Reverse()] };

    /// <summary>The fan that covers the face, without the slivers left where a ring closes to a point.</summary>
    /// <remarks>Every face of every model is walked so, several times over, while the game starts.</remarks>
    internal IEnumerable<Triangle> Triangles()
    {
        for (var i = 1; i < Corners.Length - 1; i++)
        {
            var triangle = new Triangle(Corners[0], Corners[i], Corners[i + 1]);
            if (!(triangle.Area.LengthSquared() < 1e-12f))
                yield return triangle;
        }
    }
}

internal readonly record struct Triangle(Corner A, Corner B, Corner C)
{
    /// <summary>Points out of the front, and is as long as twice the area.</summary>
    public Vector3 Area => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Corner[] Corners => [A, B, C];
}
