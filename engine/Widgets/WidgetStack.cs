/*
 * Turns trees of widgets into one flat list that can be drawn from back to front. WidgetSystem
 * clears the stack, adds root canvases and reads the result through Sorted. For a world canvas it
 * first notes Count, so that WindowBoundsFrom and RemoveFrom can measure or drop just that
 * canvas's widgets. Sorted reorders the shared list in place, so a noted position means nothing
 * after it.
 */
using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Widgets;

/// <summary>A widget as it lies in the window: its rectangle, the way from there to window points, and its inherited tint.</summary>
internal readonly record struct PlacedWidget(
    Graphic? Graphic, Control? Control, Rect Bounds, Matrix3x2 ToWindow, Color Tint, int Order, float Distance, int Sequence)
{
    /// <summary>
    /// A matrix that squashes the widget flat has no inverse; the NaN point then fails every &lt;
    /// or &gt; test.
    /// </summary>
    public Vector2 ToLocal(Vector2 windowPoint) =>
        Matrix3x2.Invert(ToWindow, out var inverse) ? Vector2.Transform(windowPoint, inverse) : new Vector2(float.NaN);
}

/// <summary>The visible widgets of some canvases, flattened and sorted from back to front.</summary>
internal sealed class WidgetStack
{
    /// <summary>
    /// The sort is not stable, so Sequence settles ties by order of adding. At equal Order, a
    /// widget at distance 9 comes before one at 4 and is drawn behind it.
    /// </summary>
    private static readonly Comparison<PlacedWidget> BackToFront = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly List<PlacedWidget> _widgets = [];

    public int Count => _widgets.Count;

    public void Clear() => _widgets.Clear();

    public void RemoveFrom(int first) => _widgets.RemoveRange(first, _widgets.Count - first);

    /// <summary>The window rectangle around the widgets added from this place on; empty at the origin when there are none.</summary>
    public Rect WindowBoundsFrom(int first)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = first; i < _widgets.Count; i++)
        {
            var (bounds, toWindow) = (_widgets[i].Bounds, _widgets[i].ToWindow);
            // Under rotation any corner can be the outermost, so all four are transformed.
            foreach (var corner in (ReadOnlySpan<Vector2>)[bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y)])
            {
                var point = Vector2.Transform(corner, toWindow);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return first < _widgets.Count ? new Rect(min, max) : default;
    }

    /// <summary>Adds a root canvas, which lies at a distance from the camera (0 for the screen).</summary>
    public void Add(Canvas canvas, Matrix3x2 toWindow, float distance) =>
        Add(canvas.Transform, toWindow, Color.White, canvas.SortingOrder, distance);

    public ReadOnlySpan<PlacedWidget> Sorted()
    {
        // The span views the list's own storage, so use it up before widgets are added or removed.
        var widgets = CollectionsMarshal.AsSpan(_widgets);
        widgets.Sort(BackToFront);
        return widgets;
    }

    private void Add(Transform node, Matrix3x2 toWindow, Color tint, int order, float distance)
    {
        var widget = node.SceneObject;
        if (widget.GetComponent<CanvasGroup>() is { Enabled: true } group)
            tint = tint with { A = tint.A * Math.Clamp(group.Alpha, 0, 1) };
        // Leaves out the whole subtree, controls included. Group alphas multiply on the way down:
        // 0.5 inside 0.5 gives 0.25.
        if (tint.A <= 0)
            return;
        // A nested canvas sets the order for itself and its descendants, but they keep the root's
        // distance.
        if (widget.GetComponent<Canvas>() is { Enabled: true } canvas)
            order = canvas.SortingOrder;

        var graphic = widget.GetComponent<Graphic>() is { Enabled: true } shown ? shown : null;
        var control = widget.GetComponent<Control>() is { Enabled: true } live ? live : null;
        if ((graphic is not null || control is not null) && widget.GetComponent<WidgetRect>() is { } rect)
        {
            // Both are passed by reference and handed on below, so what the control changes in
            // them reaches its children too.
            control?.ApplyLook(rect.Bounds, ref toWindow, ref tint);
            _widgets.Add(new PlacedWidget(graphic, control, rect.Bounds, toWindow, tint, order, distance, _widgets.Count));
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (LayoutPass.Follows(child) && child.SceneObject.GetComponent<WidgetRect>() is not null)
                Add(child, ToParent(child) * toWindow, tint, order, distance);
        }
    }

    /// <summary>
    /// Drops depth, so a turn of 60 degrees about the Y axis halves the width. The axes are the
    /// rows, hence the child's matrix goes on the left when combined.
    /// </summary>
    private static Matrix3x2 ToParent(Transform node)
    {
        var right = Vector3.Transform(Vector3.UnitX, node.LocalRotation) * node.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, node.LocalRotation) * node.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, node.LocalPosition.X, node.LocalPosition.Y);
    }
}
