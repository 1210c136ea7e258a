namespace Kelvadan.Engine.Tweens;

public sealed class TweenRunner
{
    internal void Step()
    {
    }
}
