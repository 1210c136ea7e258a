namespace Kelvadan.Engine.Widgets;

/// <summary>Clicks when a pointer goes down and up on it. It sinks while held, and greys while not interactable.</summary>
public sealed class Button : Control
{
    private const float HELD_SCALE = 0.94f;

    private static readonly Color HeldTint = new(0.88f, 0.88f, 0.88f, 1);
    private static readonly Color DisabledTint = new(0.74f, 0.64f, 0.7f, 1);

    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, wherever and however the pointer lets go.</summary>
    public event Action? Released;

    /// <summary>The image on the button's own object, if it has one.</summary>
    public Image? Image => SceneObject.GetComponent<Image>();

    internal override void OnPressed(Vector2 point) => Pressed?.Invoke();

    internal override void OnReleased(bool isClick)
    {
        Released?.Invoke();
        if (isClick)
            Clicked?.Invoke();
    }

    internal override void ApplyLook(Rect bounds, ref Matrix3x2 toWindow, ref Color tint)
    {
        if (!Interactable)
            tint *= DisabledTint;
        else if (IsHeld)
        {
            tint *= HeldTint;
            toWindow = Matrix3x2.CreateScale(HELD_SCALE, bounds.Center) * toWindow;
        }
    }
}
