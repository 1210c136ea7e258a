namespace Kelvadan.Engine.Tweens;

/// <summary>How a tween spends its time: evenly, slowing to a stop, or overshooting and settling back.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    OutBack,
}

internal static class Easing
{
    // Overshoots by a tenth.
    private const float BACK = 1.70158f;

    public static float Apply(this Ease ease, float progress)
    {
        var left = 1 - progress;
        return ease switch
        {
            Ease.OutQuad => 1 - left * left,
            Ease.OutBack => 1 - left * left * ((BACK + 1) * left - BACK),
            _ => progress,
        };
    }
}
