namespace Kelvadan.Engine.Tweens;

/// <summary>
/// A change spread over game time. It starts by itself, reads its starting value at its first step, runs on while its
/// object is off, and ends silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    private Ease _ease;
    private Action? _onUpdate;
    private Action? _onComplete;
    private float _elapsed;
    private bool _hasBegun;
    private bool _loops;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration > 0 ? duration : 0;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> finds this tween by.</summary>
    public object? Target { get; }

    public float Duration { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>A sequence steps this tween, so the runtime no longer does.</summary>
    internal bool IsNested { get; set; }

    private bool HasLostTarget => Target is Transform { SceneObject.IsDestroyed: true } or Component { IsDestroyed: true };

    public static Tween Value(object? target, float from, float to, float duration, Action<float> apply) =>
        new ValueTween(target, duration, amount => apply(float.Lerp(from, to, amount)));

    public static Tween Value(object? target, Vector4 from, Vector4 to, float duration, Action<Vector4> apply) =>
        new ValueTween(target, duration, amount => apply(Vector4.Lerp(from, to, amount)));

    public static Tween Pause(float duration, object? target = null) => new ValueTween(target, duration, null);

    /// <summary>Takes over tweens that have not begun, and plays them one after another.</summary>
    public static Tween Sequence(object? target, params Tween[] steps) => new SequenceTween(target, steps);

    public static void KillAll(object target) => Runtime.Current.Tweens.Kill(target);

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Starts over at its end, until it is killed.</summary>
    public Tween Looped()
    {
        _loops = true;
        return this;
    }

    /// <summary>Ends it where it stands, without its completion callback.</summary>
    public void Kill()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        if (_hasBegun && !HasLostTarget)
            OnKilled();
    }

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (!IsRunning)
            return;

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        _elapsed += seconds;
        var isAtEnd = _elapsed >= Duration;
        Apply(isAtEnd ? 1 : AmountAt(_elapsed / Duration));
        _onUpdate?.Invoke();
        if (!isAtEnd || !IsRunning)
            return;

        if (_loops)
        {
            _elapsed = Duration > 0 ? _elapsed % Duration : 0;
            OnRewound();
        }
        else
        {
            IsRunning = false;
            _onComplete?.Invoke();
        }
    }

    /// <summary>Plays it again from the value it first started from.</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        IsRunning = true;
        OnRewound();
    }

    /// <summary>Moves a nested tween on to the given time of its own.</summary>
    internal void AdvanceTo(float time) => Advance(time >= Duration ? float.MaxValue : time - _elapsed);

    private protected virtual void Begin() { }

    /// <param name="amount">0 at the start and exactly 1 at the end.</param>
    private protected abstract void Apply(float amount);

    private protected virtual void OnRewound() { }

    private protected virtual void OnKilled() { }

    private float AmountAt(float progress) => _ease == Ease.Linear ? progress : progress * (2 - progress);

    private sealed class ValueTween(object? target, float duration, Action<float>? apply) : Tween(target, duration)
    {
        private protected override void Apply(float amount) => apply?.Invoke(amount);
    }
}
