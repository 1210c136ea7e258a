namespace Kelvadan.Engine.Animation;

/// <summary>A component that the <see cref="AnimationRunner"/> advances for as long as it has something to play.</summary>
public abstract class Animated : Component
{
    /// <summary>Every clip it can play.</summary>
    public abstract IEnumerable<Clip> Clips { get; }

    internal bool IsListed { get; set; }

    /// <summary>False when there is nothing more to play.</summary>
    internal abstract bool Advance(float deltaTime);
}

/// <summary>Advances the clip players and animators that are live and playing; the others cost nothing.</summary>
public sealed class AnimationRunner
{
    private const float GOLDEN_RATIO = 0.618034f;

    // More than the tallest body and its shadow reach from where it stands.
    private const float VIEW_MARGIN = 5;

    private readonly List<Animated> _playing = [];
    private float _stagger;
    private Frustum? _view;

    /// <summary>A well-spread starting point in a loop, so that a crowd never breathes in step.</summary>
    internal float NextStagger() => _stagger = (_stagger + GOLDEN_RATIO) % 1;

    /// <summary>With no camera, everything counts as near.</summary>
    internal bool IsNearView(Vector3 point) => _view?.Touches(point, VIEW_MARGIN) != false;

    internal void Wake(Animated animated)
    {
        if (animated.IsListed)
            return;
        animated.IsListed = true;
        _playing.Add(animated);
    }

    internal void Step()
    {
        var deltaTime = Time.Delta;
        _view = Camera.Main is { } camera ? new Frustum(camera.ViewProjection) : null;
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var animated = _playing[i];
            animated.IsListed = animated.IsLive && TryAdvance(animated, deltaTime);
            if (animated.IsListed)
                _playing[kept++] = animated;
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    private static bool TryAdvance(Animated animated, float deltaTime)
    {
        try
        {
            return animated.Advance(deltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
