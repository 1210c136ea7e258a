namespace Kelvadan.Engine.Widgets;

/// <summary>A text that shrinks until it fits its rectangle. It may hold <c>&lt;color=red&gt;</c> spans.</summary>
public sealed class Label : Graphic
{
    private readonly TextBlock _block = new();

    // The height of an em, in points.
    [Authored] private float _size = 40;
    [Authored] private Anchor _align;
    [Authored] private bool _wraps;
    [Authored] private Color? _outline;
    [Authored] private ContentFit _fit;

    // A fitted label grows no wider than this; its text shrinks instead.
    [Authored] private float _maxWidth = float.MaxValue;

    [Authored]
    public string Text
    {
        get => _block.Text;
        set => _block.Text = value ?? "";
    }

    internal void Measure(WidgetRect rect) =>
        rect.Size = _fit.Apply(rect.Size, _block.NominalSize * Math.Min(_size, _maxWidth / _block.NominalSize.X));

    internal override void Draw(WidgetDrawList list, Rect bounds)
    {
        var letters = _block.Set(list.Glyphs, bounds, _size, _align.Point(), _wraps);
        if (_outline is { } outline)
        {
            var paint = new WidgetQuad { Kind = QuadKind.GlyphOutline, Color = outline with { A = outline.A * Color.A } };
            foreach (ref readonly var letter in letters)
                list.Add(paint with { Character = letter.Character }, letter.Box, WidgetDrawList.Whole);
        }

        foreach (ref readonly var letter in letters)
        {
            var color = letter.Color is { } span ? span with { A = span.A * Color.A } : Color;
            var paint = new WidgetQuad { Kind = QuadKind.Glyph, Character = letter.Character, Color = color };
            list.Add(paint, letter.Box, WidgetDrawList.Whole);
        }
    }
}
