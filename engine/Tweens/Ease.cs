namespace Kelvadan.Engine.Tweens;

/// <summary>How a tween spends its time: slowing to a stop, or evenly.</summary>
public enum Ease
{
    OutQuad,
    Linear,
}
