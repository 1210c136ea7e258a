/*
 * Plays its steps in order within one tween as long as all of them together, handing each step its
 * own local time.
 */
namespace Kelvadan.Engine.Tweens;

internal sealed class SequenceTween : Tween
{
    private readonly Tween[] _steps;

    public SequenceTween(object? target, Tween[] steps) : base(target, steps.Sum(step => step.Duration))
    {
        _steps = steps;
        // The default ease would bend the time of every step.
        Eased(Ease.Linear);
        foreach (var step in steps)
            step.IsNested = true;
    }

    private protected override void Apply(float amount)
    {
        // Infinity at the end finishes every step, whatever the rounding.
        var time = amount < 1 ? amount * Duration : float.PositiveInfinity;
        foreach (var step in _steps)
        {
            // With steps of 1 and 2 seconds, 1.5 seconds in, the first gets 1.5 and ends, and the
            // second gets 0.5.
            step.AdvanceTo(time);
            time -= step.Duration;
            if (time < 0 || !IsRunning)
                return;
        }
    }

    private protected override void OnRewound()
    {
        foreach (var step in _steps)
            step.Rewind();
    }
}
