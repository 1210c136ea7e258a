namespace Kelvadan.Engine.Animation;

/// <summary>Poses a skeleton by the states of an <see cref="AnimatorGraph"/>, which the game steers through parameters.</summary>
public sealed class Animator : Animated
{
    // A blend closes on its parameter at this rate per second, so that a jump from idle to run is not a jolt.
    private const float BLEND_RATE = 16;

    // The limits of a gait's pace, as multiples of its clip's: feet keep going against a wall, and do not whirl on a teleport.
    private const float SLOWEST_GAIT = 0.6f;
    private const float FASTEST_GAIT = 5;

    [Authored] private AnimatorGraph _graph = null!;

    /// <summary>Otherwise its bones rest while it is far out of the camera's view, and only its states run on.</summary>
    [Authored] private bool _posesUnseen;

    private Rig? _rig;
    private Vector3[] _pose = [];
    private Vector3[] _fadingPose = [];
    private Playhead[] _playheads = [];
    private AnimatorState _state = null!;
    private float _fadeLeft;
    private Vector2 _lastPlace;

    public override IEnumerable<Clip> Clips => _graph.States.SelectMany(state => state.Motions).Select(motion => motion.Clip);

    public string StateName => Settled().Name;

    /// <summary>The seconds that one run of the current state takes at its speed.</summary>
    public float StateLength
    {
        get
        {
            var state = Settled();
            return RateOf(state, groundSpeed: 0) is > 0 and var rate ? 1 / rate : 0;
        }
    }

    private float[] Values => field ??= _graph.StartingValues();

    /// <summary>The number that stands for a parameter's name; the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 17;
        foreach (var letter in name)
            hash = (hash * 31) + letter;
        return hash;
    }

    public float GetFloat(string name) => _graph.FindParameter(Hash(name)) is >= 0 and var index ? Values[index] : 0;

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value)
    {
        var index = _graph.FindParameter(hash);
        if (index < 0)
            Log.Warning($"{this} was given a parameter that '{_graph}' does not have.");
        else if (float.IsFinite(value))
            Values[index] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition takes it, or it is reset.</summary>
    public void SetTrigger(int hash) => SetFloat(hash, 1);

    /// <inheritdoc cref="SetTrigger(int)"/>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int hash) => SetFloat(hash, 0);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    /// <summary>Fades into a state, whatever the transitions say.</summary>
    public void Play(string stateName)
    {
        Settled();
        if (_graph.FindState(stateName) is { } state)
            Enter(state);
        else
            Log.Warning($"{this} has no state '{stateName}'.");
    }

    protected override void OnEnabled()
    {
        if (_rig is null)
            Bind();
        _lastPlace = Transform.Position.XZ();
        Runtime.Current.Animation.Wake(this);
    }

    // A pooled body comes back as new.
    protected override void OnDisabled()
    {
        _graph.StartingValues().CopyTo(Values, 0);
        (_state, _fadeLeft) = (_graph.States[0], 0);
    }

    internal override bool Advance(float deltaTime)
    {
        Settled();
        var place = Transform.Position.XZ();
        var groundSpeed = deltaTime > 0 ? Vector2.Distance(place, _lastPlace) / deltaTime : 0;
        _lastPlace = place;

        if (_state.Beneath is { } beneath)
            Run(beneath, deltaTime, groundSpeed);
        var hasEnded = Run(_state, deltaTime, groundSpeed);
        _fadeLeft -= deltaTime;
        if (_posesUnseen || Runtime.Current.Animation.IsNearView(Transform.Position))
            Pose();

        if (hasEnded && _state.Next is { } next)
            Enter(next);
        return true;
    }

    private void Bind()
    {
        _rig = new Rig(Transform, Clips);
        _pose = [.. _rig.Rest];
        _fadingPose = [.. _rig.Rest];
        var stagger = Runtime.Current.Animation.NextStagger();
        _playheads = Array.ConvertAll(_graph.States, state => new Playhead { Phase = state.Loops ? stagger : 0 });
        _state = _graph.States[0];
    }

    /// <summary>Takes the transition that is due, if any; so a trigger shows in the state as soon as anyone asks.</summary>
    private AnimatorState Settled()
    {
        if (_rig is null)
            Bind();
        foreach (var transition in _graph.Transitions)
        {
            var isTrigger = _graph.IsTrigger(transition.Parameter);
            if (!transition.Holds(_state, Values) || (!isTrigger && transition.Target == _state))
                continue;
            if (isTrigger)
                Values[transition.Parameter] = 0;
            Enter(transition.Target);
            break;
        }

        return _state;
    }

    private void Enter(AnimatorState state)
    {
        _pose.CopyTo(_fadingPose, 0);
        (_state, _fadeLeft) = (state, state.Fade);
        if (!state.Loops)
            _playheads[state.Index].Phase = 0;
    }

    /// <summary>Moves a state on; true when it has reached its end.</summary>
    private bool Run(AnimatorState state, float deltaTime, float groundSpeed)
    {
        ref var head = ref _playheads[state.Index];
        if (state.BlendParameter is { } parameter)
            head.Blend = float.Lerp(Values[parameter], head.Blend, MathF.Exp(-BLEND_RATE * deltaTime));
        head.Phase += RateOf(state, groundSpeed) * deltaTime;
        var hasEnded = head.Phase >= 1;
        head.Phase = state.Loops ? head.Phase % 1 : Math.Min(head.Phase, 1);
        return hasEnded;
    }

    private void Pose()
    {
        _rig!.Rest.CopyTo(_pose, 0);
        if (_state.Beneath is { } beneath)
            LayOverPose(beneath);
        LayOverPose(_state);
        if (_fadeLeft > 0)
            Rig.Mix(_pose, _fadingPose, _fadeLeft / _state.Fade);
        _rig.Apply(_pose);
    }

    private void LayOverPose(AnimatorState state)
    {
        var head = _playheads[state.Index];
        var (lower, upper, share) = state.Blend(head.Blend);
        Span<Vector3> other = stackalloc Vector3[_pose.Length];
        _pose.CopyTo(other);
        _rig!.Sample(lower, head.Phase * lower.Length, _pose);
        if (share > 0.001f)
        {
            _rig.Sample(upper, head.Phase * upper.Length, other);
            Rig.Mix(_pose, other, share);
        }
    }

    // In runs per second. Blended clips share one phase, so that their footfalls agree.
    private float RateOf(AnimatorState state, float groundSpeed)
    {
        var (lower, upper, share) = state.Blend(_playheads[state.Index].Blend);
        var speed = state.SpeedParameter is { } parameter ? Math.Max(0, Values[parameter]) : 1;
        return float.Lerp(RateOf(lower, groundSpeed), RateOf(upper, groundSpeed), share) * speed;
    }

    private float RateOf(Clip clip, float groundSpeed)
    {
        var natural = 1 / Math.Max(clip.Length, 0.001f);
        var stride = clip.Stride * Transform.Scale.Z;
        return stride > 0 ? Math.Clamp(groundSpeed / stride, natural * SLOWEST_GAIT, natural * FASTEST_GAIT) : natural;
    }

    private struct Playhead
    {
        public float Phase;
        public float Blend;
    }
}
