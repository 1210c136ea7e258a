using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Widgets;

/// <summary>One frame of the interface as flat quads, from back to front. It is valid until the next frame is drawn.</summary>
public sealed class WidgetDrawList
{
    /// <summary>All of a picture, as shares of its size from the bottom left.</summary>
    internal static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    private readonly List<WidgetQuad> _quads = [];
    private Matrix3x2 _toWindow;
    private Color _tint;

    public ReadOnlySpan<WidgetQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    internal IGlyphSource Glyphs { get; private set; } = null!;

    internal void Fill(ReadOnlySpan<PlacedWidget> widgets, IGlyphSource glyphs)
    {
        _quads.Clear();
        Glyphs = glyphs;
        foreach (ref readonly var widget in widgets)
        {
            _toWindow = widget.ToWindow;
            _tint = widget.Tint;
            widget.Graphic?.Draw(this, widget.Bounds);
        }
    }

    /// <summary>Adds a part of the paint's picture over an area of the widget being drawn.</summary>
    internal void Add(in WidgetQuad paint, Rect area, Rect part)
    {
        if (area.Size.X > 0 && area.Size.Y > 0)
            Add(paint, area, part, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
    }

    /// <summary>Adds only the shape whose corners lie at these shares of the area.</summary>
    internal void Add(in WidgetQuad paint, Rect area, Rect part, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (paint.Color.A <= 0)
            return;

        _quads.Add(paint with
        {
            Color = paint.Color * _tint,
            A = Corner(a),
            B = Corner(b),
            C = Corner(c),
            D = Corner(d),
            UvA = Uv(a),
            UvB = Uv(b),
            UvC = Uv(c),
            UvD = Uv(d),
        });

        Vector2 Corner(Vector2 shares) => Vector2.Transform(area.At(shares), _toWindow);

        Vector2 Uv(Vector2 shares) => part.At(shares) * new Vector2(1, -1) + Vector2.UnitY;
    }
}
