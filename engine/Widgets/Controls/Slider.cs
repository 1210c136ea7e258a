namespace Kelvadan.Engine.Widgets;

/// <summary>Picks a whole number by dragging from left to right. With no range to pick from, it stands at its right end.</summary>
public sealed class Slider : Control
{
    // A child anchored at the left; it travels inside the slider's rectangle.
    [Authored] private WidgetRect _handle = null!;

    // A child anchored at the left, which is stretched up to the handle.
    [Authored] private WidgetRect? _fill;

    public event Action<int>? ValueChanged;

    [Authored] public int Minimum { get; private set; }

    [Authored] public int Maximum { get; private set; } = 1;

    public int Value
    {
        get => Math.Clamp(field, Minimum, Maximum);
        set
        {
            int before = field;
            field = Math.Clamp(value, Minimum, Maximum);
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    /// <summary>Sets both ends and brings the value between them. A maximum below the minimum is raised to it.</summary>
    public void SetRange(int minimum, int maximum)
    {
        (Minimum, Maximum) = (minimum, Math.Max(minimum, maximum));
        Value = Math.Max(Value, minimum);
    }

    internal override void OnPressed(Vector2 point) => OnDragged(point);

    internal override void OnDragged(Vector2 point)
    {
        float share = (point.X - Rect.Bounds.Min.X - _handle.Size.X / 2) / Travel(Rect.Bounds);
        Value = Minimum + (int)MathF.Round(Math.Clamp(share, 0, 1) * (Maximum - Minimum));
    }

    internal void Arrange(Rect bounds)
    {
        float offset = Travel(bounds) * (Maximum > Minimum ? (float)(Value - Minimum) / (Maximum - Minimum) : 1);
        _handle.AnchoredPosition = _handle.AnchoredPosition with { X = offset };
        _fill?.Size = _fill.Size with { X = offset + _handle.Size.X / 2 };
    }

    private float Travel(Rect bounds) => Math.Max(bounds.Size.X - _handle.Size.X, 1);
}
