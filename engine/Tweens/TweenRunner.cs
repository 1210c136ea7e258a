/*
 * Holds each tween from its construction until the end of a Step that finds it ended or nested.
 * Kill only marks tweens as ended, so the list keeps its order and indexes while Step is running
 * callbacks.
 */
namespace Kelvadan.Engine.Tweens;

/// <summary>Steps the running tweens in the order they were made. One made by a callback waits for the next frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Kill(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    internal void KillOtherShakes(ShakeTween shake)
    {
        foreach (var tween in _tweens)
        {
            if (tween is ShakeTween && tween != shake && tween.Target == shake.Target)
                tween.Kill();
        }
    }

    internal void Step()
    {
        var seconds = Time.Delta;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                // Read at each turn, as an earlier callback may have put this tween into a
                // sequence.
                if (!_tweens[i].IsNested)
                    _tweens[i].Advance(seconds);
            }
            catch (Exception exception)
            {
                // A tween that throws is ended, and the rest still get their step.
                _tweens[i].Kill();
                Log.Exception(exception);
            }
        }

        // Nested tweens leave while still running, because their sequence advances them from now
        // on.
        _tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsNested);
    }
}
