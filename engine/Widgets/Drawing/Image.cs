namespace Kelvadan.Engine.Widgets;

/// <summary>Which way an image grows with its fill amount.</summary>
public enum ImageFill
{
    None,
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// A sprite, or a plain colour without one. A sprite with a border is stretched between its corners; any other keeps its shape.
/// </summary>
public sealed class Image : Graphic
{
    [Authored] private ImageFill _fill;

    // Stretches a sprite that has no border over the whole rectangle.
    [Authored] private bool _stretches;

    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>The share of a filled image that shows; it is held between 0 and 1 when drawn.</summary>
    [Authored] public float FillAmount { get; set; } = 1;

    internal override void Draw(WidgetDrawList list, Rect bounds)
    {
        var paint = new WidgetQuad { Kind = Sprite is null ? QuadKind.Solid : QuadKind.Sprite, Sprite = Sprite, Color = Color };
        float amount = _fill == ImageFill.None ? 1 : Math.Min(FillAmount, 1);
        if (!(amount > 0))
            return;

        var shown = new Rect(Vector2.Zero, new Vector2(amount, 1));
        if (Sprite is not null && Sprite.Border != Vector4.Zero)
        {
            DrawSliced(list, paint, Sprite, new Rect(bounds.Min, bounds.At(shown.Max)));
            return;
        }

        if (Sprite is not null && !_stretches)
        {
            var ratio = bounds.Size / Sprite.Size;
            bounds = Rect.Around(bounds.Center, Sprite.Size * Math.Min(ratio.X, ratio.Y));
        }

        if (_fill == ImageFill.Radial)
            DrawFan(list, paint, bounds, amount);
        else
            list.Add(paint, new Rect(bounds.Min, bounds.At(shown.Max)), shown);
    }

    private static void DrawSliced(WidgetDrawList list, in WidgetQuad paint, Sprite sprite, Rect area)
    {
        // Corners shrink together in a rectangle too small for them, so that round ends stay round.
        var border = sprite.Border;
        var room = area.Size / Vector2.Max(new Vector2(border.X + border.Z, border.Y + border.W), Vector2.One);
        var inner = area.Inset(border * Math.Min(1, Math.Min(room.X, room.Y)));
        var middle = WidgetDrawList.Whole.Inset(border / new Vector4(sprite.Size.X, sprite.Size.Y, sprite.Size.X, sprite.Size.Y));

        ReadOnlySpan<Vector2> cuts = [area.Min, inner.Min, inner.Max, area.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, middle.Min, middle.Max, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                list.Add(paint, Slice(cuts, x, y), Slice(parts, x, y));
        }

        static Rect Slice(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            new(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    // An eighth of a turn never rounds a corner of the rectangle, so each is one triangle from the centre.
    private static void DrawFan(WidgetDrawList list, in WidgetQuad paint, Rect area, float amount)
    {
        var center = new Vector2(0.5f);
        for (float turn = 0; turn < amount; turn += 0.125f)
            list.Add(paint, area, WidgetDrawList.Whole, center, Rim(turn), Rim(Math.Min(turn + 0.125f, amount)), center);

        static Vector2 Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
