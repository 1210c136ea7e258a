using System.Collections.Concurrent;
using Kelvadan.Engine.Widgets;
using SkiaSharp;

namespace Tovrenna.Desktop.Rendering;

/// <summary>The game's lettering: the first of a few rounded bold fonts that the system has, or else its sans-serif.</summary>
internal sealed class Typeface : IGlyphSource
{
    private const float EM = 256;

    private static readonly string[] Families =
        ["Baloo 2", "Fredoka", "Nunito", "Arial Rounded MT Bold", "SF Pro Rounded", "Varela Round", "Trebuchet MS", "DejaVu Sans"];

    private readonly SKFont _font;
    // Letters are painted on workers while the drawing thread reads the shapes of others for the first time.
    private readonly ConcurrentDictionary<char, (Glyph Glyph, SKPath Shape)> _letters = new();

    public Typeface()
    {
        var installed = SKFontManager.Default.GetFontFamilies();
        var family = Families.FirstOrDefault(installed.Contains) ?? "sans-serif";
        _font = Font(SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default);
        CapHeight = Get('H').Bounds.Max.Y - Glyph.OUTLINE;
    }

    public float CapHeight { get; }

    public Glyph Get(char character) => Letter(character).Glyph;

    /// <summary>Paints a letter in white so that its bounds fill the square from (0, 0) to (1, 1).</summary>
    public void Paint(SKCanvas canvas, char character, bool isOutlined)
    {
        var ((_, bounds), shape) = Letter(character);
        canvas.Scale(1 / (bounds.Size.X * EM), 1 / (bounds.Size.Y * EM));
        canvas.Translate(-bounds.Min.X * EM, bounds.Max.Y * EM);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(shape, paint);
        if (!isOutlined)
            return;
        (paint.IsStroke, paint.StrokeWidth) = (true, 2 * Glyph.OUTLINE * EM);
        canvas.DrawPath(shape, paint);
    }

    private static SKFont Font(SKTypeface face) => new(face, EM) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private (Glyph Glyph, SKPath Shape) Letter(char character)
    {
        if (_letters.TryGetValue(character, out var letter))
            return letter;

        var font = _font.ContainsGlyph(character) ? _font : Font(SKFontManager.Default.MatchCharacter(character) ?? _font.Typeface);
        var text = char.IsSurrogate(character) ? "?" : character.ToString();
        var shape = font.GetTextPath(text);
        var box = shape.TightBounds;
        var bounds = new Rect(new Vector2(box.Left, -box.Bottom) / EM, new Vector2(box.Right, -box.Top) / EM);
        return _letters.GetOrAdd(character, (new Glyph(font.MeasureText(text) / EM, bounds.Inset(new Vector4(-Glyph.OUTLINE))), shape));
    }
}
