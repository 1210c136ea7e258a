namespace Kelvadan.Engine.Widgets;

/// <summary>Keeps a widget's shape: the largest that fits in its anchored rectangle, or the smallest that covers it.</summary>
public sealed class AspectFitter : Component
{
    [Authored] private bool _covers;

    /// <summary>Width over height.</summary>
    [Authored] public float Ratio { get; set; } = 1;

    internal Vector2 Fit(Vector2 room)
    {
        float height = _covers ? Math.Max(room.Y, room.X / Ratio) : Math.Min(room.Y, room.X / Ratio);
        return new Vector2(height * Ratio, height);
    }
}
