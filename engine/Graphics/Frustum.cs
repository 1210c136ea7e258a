namespace Kelvadan.Engine.Graphics;

/// <summary>The four sides of a view, held side by side so that one vector operation tests them all.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _x, _y, _z, _offset;

    public Frustum(in Matrix4x4 viewProjection) =>
        (_x, _y, _z, _offset) = (Sides(viewProjection.X), Sides(viewProjection.Y), Sides(viewProjection.Z), Sides(viewProjection.W));

    /// <summary>Never false for a box that can be seen.</summary>
    public bool Touches(in Bounds box)
    {
        var innermost = Vector4.MaxNative(_x * box.Min.X, _x * box.Max.X)
            + Vector4.MaxNative(_y * box.Min.Y, _y * box.Max.Y)
            + Vector4.MaxNative(_z * box.Min.Z, _z * box.Max.Z);
        return Vector4.GreaterThanOrEqualAll(innermost + _offset, Vector4.Zero);
    }

    public bool Touches(Vector3 center, float radius) =>
        Touches(new Bounds(center - new Vector3(radius), center + new Vector3(radius)));

    private static Vector4 Sides(Vector4 row) => new(row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y);
}
