namespace Kelvadan.Engine.Widgets;

/// <summary>Whether a canvas covers the window or floats at a place in the world.</summary>
public enum CanvasSpace
{
    Screen,
    World,
}

/// <summary>How a screen canvas, laid out for <see cref="Canvas.DesignSize"/>, is scaled to the window.</summary>
public enum CanvasScaling
{
    /// <summary>The whole design is in view, whatever the window's shape.</summary>
    Fit,
    MatchWidth,
    MatchHeight,

    /// <summary>One point is one window point.</summary>
    None,
}

/// <summary>
/// The root of a tree of widgets. A world canvas faces the camera from its object's position. A screen canvas put on a
/// widget of another canvas lifts that widget, for drawing and for the pointer, to its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The points of a world canvas that span one unit of the world.</summary>
    public const float POINTS_PER_UNIT = 100;

    public static readonly Vector2 DesignSize = new(1080, 1920);

    [Authored] public CanvasSpace Space { get; private set; }

    [Authored] public CanvasScaling Scaling { get; set; }

    /// <summary>Higher is in front. At the same order, screen canvases cover world canvases.</summary>
    [Authored] public int SortingOrder { get; set; }

    /// <summary>Whether a world canvas slides along the window's edges instead of leaving it.</summary>
    [Authored] public bool StaysInView { get; private set; }

    /// <summary>The camera that the canvas belongs to; none means the main one.</summary>
    public Camera? WorldCamera { get; set; }

    internal bool IsRoot => Space == CanvasSpace.World || Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    protected override void OnEnabled() => Runtime.Current.Widgets.Add(this);

    protected override void OnDisabled() => Runtime.Current.Widgets.Remove(this);

    /// <summary>Sizes a root canvas, and centres a screen canvas so that its widgets' world positions are window points.</summary>
    internal Rect Frame()
    {
        var rect = SceneObject.GetComponent<WidgetRect>();
        if (Space == CanvasSpace.World)
        {
            rect?.Resize(rect.Size);
            return rect?.Bounds ?? default;
        }

        var window = Vector2.Max(Runtime.Current.ScreenSize, Vector2.One);
        var ratio = window / DesignSize;
        float scale = Scaling switch
        {
            CanvasScaling.MatchWidth => ratio.X,
            CanvasScaling.MatchHeight => ratio.Y,
            CanvasScaling.Fit => Math.Min(ratio.X, ratio.Y),
            _ => 1,
        };

        var center = new Vector3(window / 2, 0);
        if (Transform.Position != center || Transform.LocalScale.X != scale)
        {
            Transform.Position = center;
            Transform.LocalScale = new Vector3(scale);
        }

        rect?.Resize(window / scale);
        return Rect.Around(Vector2.Zero, window / scale);
    }
}
