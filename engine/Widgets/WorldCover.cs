namespace Kelvadan.Engine.Widgets;

/// <summary>
/// A widget of a screen canvas that hides the world behind it: a world canvas of no higher sorting order that would be
/// drawn even partly beneath it is not drawn at all, so that nothing in the world seems to slip under the interface.
/// </summary>
public sealed class WorldCover : Component
{
    /// <summary>The widget's rectangle in window points, and the sorting order of the canvas that it is drawn on.</summary>
    internal (Rect Window, int Order)? Placement
    {
        get
        {
            // A panel whose picture is switched off hides nothing.
            if (!IsLive || SceneObject.GetComponent<Graphic>() is { Enabled: false }
                || SceneObject.GetComponent<WidgetRect>() is not { } rect || rect.Bounds.Size is { X: <= 0 } or { Y: <= 0 })
                return null;
            var (min, max) = (rect.Transform.ToWorld(new Vector3(rect.Bounds.Min, 0)), rect.Transform.ToWorld(new Vector3(rect.Bounds.Max, 0)));
            var window = new Rect(Vector2.Min(min.AsVector2(), max.AsVector2()), Vector2.Max(min.AsVector2(), max.AsVector2()));
            return (window, SceneObject.GetComponentInParent<Canvas>()?.SortingOrder ?? 0);
        }
    }

    protected override void OnEnabled() => Runtime.Current.Widgets.AddCover(this);

    protected override void OnDisabled() => Runtime.Current.Widgets.RemoveCover(this);
}
