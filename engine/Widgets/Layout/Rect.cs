namespace Kelvadan.Engine.Widgets;

/// <summary>An upright rectangle, from its bottom left corner to its top right one.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point that lies at these shares of the width and the height.</summary>
    public Vector2 At(Vector2 shares) => Min + Size * shares;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The rectangle with its left, top, right and bottom sides moved inward.</summary>
    public Rect Inset(Vector4 sides) => new(Min + new Vector2(sides.X, sides.W), Max - new Vector2(sides.Z, sides.Y));
}
