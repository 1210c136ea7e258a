namespace Kelvadan.Engine.Widgets;

/// <summary>A widget that answers a pointer inside its rectangle, whether or not it shows anything. Points are local.</summary>
public abstract class Control : Component
{
    /// <summary>While false the control ignores the pointer, but still keeps it from what lies behind.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    public WidgetRect Rect => RequireComponent<WidgetRect>();

    /// <summary>Whether a pointer went down on the control and has not been lifted.</summary>
    internal bool IsHeld { get; set; }

    internal virtual void OnPressed(Vector2 point)
    {
    }

    internal virtual void OnDragged(Vector2 point)
    {
    }

    /// <summary>The pointer has let go; it is a click when it was still on the control.</summary>
    internal virtual void OnReleased(bool isClick)
    {
    }

    /// <summary>Changes how the control and everything under it is drawn.</summary>
    internal virtual void ApplyLook(Rect bounds, ref Matrix3x2 toWindow, ref Color tint)
    {
    }
}
