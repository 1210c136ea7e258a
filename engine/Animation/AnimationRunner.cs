namespace Kelvadan.Engine.Animation;

public sealed class AnimationRunner
{
    internal void Step()
    {
    }
}
