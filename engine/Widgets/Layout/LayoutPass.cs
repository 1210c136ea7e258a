namespace Kelvadan.Engine.Widgets;

/// <summary>Lays a canvas out: sizes go from the leaves up, then places from the root down.</summary>
internal static class LayoutPass
{
    public static void Run(Canvas canvas)
    {
        Measure(canvas.Transform);
        Arrange(canvas.Transform, canvas.Frame());
    }

    /// <summary>Whether a child is laid out and drawn with its parent.</summary>
    public static bool Follows(Transform child) =>
        child.SceneObject.IsActive && child.SceneObject.GetComponent<Canvas>() is not { Space: CanvasSpace.World };

    private static WidgetLayout? LayoutOf(Transform node) =>
        node.SceneObject.GetComponent<WidgetLayout>() is { Enabled: true } layout ? layout : null;

    private static void Measure(Transform node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Follows(children[i]))
                Measure(children[i]);
        }

        if (node.SceneObject.GetComponent<WidgetRect>() is not { } rect)
            return;
        node.SceneObject.GetComponent<Label>()?.Measure(rect);
        LayoutOf(node)?.Measure(rect);
    }

    private static void Arrange(Transform node, Rect bounds)
    {
        var layout = LayoutOf(node);
        layout?.Arrange(bounds);
        node.SceneObject.GetComponent<Slider>()?.Arrange(bounds);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Whatever hangs under a plain object is no widget: a model on show, for one.
            if (!Follows(child) || child.SceneObject.GetComponent<WidgetRect>() is not { } rect)
                continue;

            if (layout is null || rect.IgnoresLayout)
                rect.PlaceIn(bounds);
            if (child.SceneObject.GetComponent<AspectFitter>() is { } fitter)
                rect.Resize(fitter.Fit(rect.Bounds.Size));
            Arrange(child, rect.Bounds);
        }
    }
}
