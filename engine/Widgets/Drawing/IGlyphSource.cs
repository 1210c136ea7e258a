namespace Kelvadan.Engine.Widgets;

/// <summary>The measures of the host's font, in em.</summary>
public interface IGlyphSource
{
    float CapHeight { get; }

    Glyph Get(char character);
}

/// <summary>How far a character moves the pen, and the box of its picture (outline included) from the pen on the baseline.</summary>
public readonly record struct Glyph(float Advance, Rect Bounds)
{
    /// <summary>How far an outline reaches beyond its letter.</summary>
    public const float OUTLINE = 0.11f;
}
