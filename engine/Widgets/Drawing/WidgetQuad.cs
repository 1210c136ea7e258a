namespace Kelvadan.Engine.Widgets;

/// <summary>What fills a <see cref="WidgetQuad"/>.</summary>
public enum QuadKind
{
    Solid,
    Sprite,
    Glyph,
    GlyphOutline,
    Model,
}

/// <summary>
/// Two triangles, ABC and ACD, in window points. Texture coordinates run from 0 to 1 inside the one picture, v = 0 at its top.
/// </summary>
public readonly record struct WidgetQuad
{
    public QuadKind Kind { get; init; }
    public Sprite? Sprite { get; init; }
    public char Character { get; init; }
    public ModelView? Model { get; init; }
    public Color Color { get; init; }
    public Vector2 A { get; init; }
    public Vector2 B { get; init; }
    public Vector2 C { get; init; }
    public Vector2 D { get; init; }
    public Vector2 UvA { get; init; }
    public Vector2 UvB { get; init; }
    public Vector2 UvC { get; init; }
    public Vector2 UvD { get; init; }
}
