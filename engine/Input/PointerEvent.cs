namespace Kelvadan.Engine.Input;

public enum PointerPhase
{
    Pressed,
    Moved,
    Released,

    /// <summary>Let go because the window lost focus; never completes a click.</summary>
    Cancelled,
}

/// <summary>One change of the mouse, the pen or a finger. <paramref name="Id"/> tells apart pointers that are down together.</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position, bool IsDown);
