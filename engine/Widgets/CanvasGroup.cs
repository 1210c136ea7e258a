namespace Kelvadan.Engine.Widgets;

/// <summary>Fades a widget together with everything under it. What cannot be seen does not take the pointer.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1;
}
