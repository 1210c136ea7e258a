namespace Kelvadan.Engine.Widgets;

/// <summary>The sides of a widget that take their length from what it holds.</summary>
public enum ContentFit
{
    None,
    Width,
    Height,
    Both,
}

/// <summary>Gives each active child a slot; the child's anchor places it inside that slot.</summary>
public abstract class WidgetLayout : Component
{
    // Left, top, right, bottom.
    [Authored] private Vector4 _padding;
    [Authored] private ContentFit _fit;

    // Where the children gather when there is room to spare.
    [Authored] private Anchor _align;

    private Vector2 _content;

    [Authored] protected float Spacing { get; private set; }

    /// <summary>The children being laid out, in order.</summary>
    protected List<WidgetRect> Items { get; } = [];

    internal void Measure(WidgetRect rect)
    {
        Items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.IsActive && child.GetComponent<WidgetRect>() is { IgnoresLayout: false } item)
                Items.Add(item);
        }

        // With nothing to hold, a fitted panel vanishes, padding and all.
        _content = Items.Count == 0 ? Vector2.Zero : MeasureItems();
        var padding = Items.Count == 0 ? Vector2.Zero : new Vector2(_padding.X + _padding.Z, _padding.Y + _padding.W);
        rect.Size = _fit.Apply(rect.Size, _content + padding);
    }

    internal void Arrange(Rect bounds)
    {
        var room = bounds.Inset(_padding);
        var min = room.Min + (room.Size - _content) * _align.Point();
        ArrangeItems(new Rect(min, min + _content), room);
    }

    protected abstract Vector2 MeasureItems();

    /// <summary>Places the items in the block that they measured, which lies in the padded room.</summary>
    protected abstract void ArrangeItems(Rect block, Rect room);
}

internal static class ContentFitExtensions
{
    public static Vector2 Apply(this ContentFit fit, Vector2 size, Vector2 content) => new(
        fit is ContentFit.Width or ContentFit.Both ? content.X : size.X,
        fit is ContentFit.Height or ContentFit.Both ? content.Y : size.Y);
}
