using System.Globalization;

namespace Kelvadan.Engine.Animation;

/// <summary>What an <see cref="Animator"/> can do: its parameters, states (it starts in the first) and transitions.</summary>
public sealed class AnimatorGraph : Asset
{
    // Float, int and bool parameters with their starting values; a bool is 0 or 1.
    [Authored] private Dictionary<string, float> _values = [];
    [Authored] private string[] _triggers = [];
    [Authored] private Dictionary<string, AnimatorState> _states = null!;

    private string[] _parameters = [];
    private int[] _hashes = [];

    /// <summary>Tried in order; the first whose condition holds is taken.</summary>
    [Authored] internal AnimatorTransition[] Transitions { get; private set; } = [];

    internal AnimatorState[] States { get; private set; } = [];

    internal float[] StartingValues() => [.. _values.Values, .. new float[_triggers.Length]];

    internal int FindParameter(int hash) => Array.IndexOf(_hashes, hash);

    internal bool IsTrigger(int parameter) => parameter >= _values.Count;

    internal AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    internal AnimatorState ReadState(AssetNode name) => FindState(name.Text) ?? throw name.Expected("the name of a state");

    internal int ReadParameter(string name, AssetNode source) =>
        Array.IndexOf(_parameters, name) is >= 0 and var index ? index : throw source.Expected("the name of a parameter");

    protected internal override void OnLoaded(AssetNode source)
    {
        _parameters = [.. _values.Keys, .. _triggers];
        _hashes = Array.ConvertAll(_parameters, Animator.Hash);
        States = _states.Count > 0 ? [.. _states.Values] : throw source.Error("expected at least one state");
        foreach (var (index, (name, state)) in _states.Index())
            state.Resolve(this, name, index, source);
        foreach (var transition in Transitions)
            transition.Resolve(this);
    }
}

/// <summary>One clip, or several that a parameter blends.</summary>
internal sealed class AnimatorState
{
    [Authored] private Clip? _clip;

    // Clips by the value of the "blend" parameter at which each has its full weight.
    [Authored] private Dictionary<float, Clip> _clips = [];
    [Authored] private AssetNode? _blend;

    // A parameter that multiplies the state's speed.
    [Authored] private AssetNode? _speed;

    // The state that follows when the clip has run once.
    [Authored] private AssetNode? _next;

    // A state that plays on beneath this one, and moves whatever this one does not key: the legs under a swing.
    [Authored] private AssetNode? _over;

    /// <summary>Seconds that a cross-fade into this state takes.</summary>
    [Authored] public float Fade { get; private set; } = 0.12f;

    public string Name { get; private set; } = "";
    public int Index { get; private set; }
    public (float Threshold, Clip Clip)[] Motions { get; private set; } = [];
    public int? BlendParameter { get; private set; }
    public int? SpeedParameter { get; private set; }
    public AnimatorState? Next { get; private set; }
    public AnimatorState? Beneath { get; private set; }

    public bool Loops => Motions[0].Clip.Loop;

    public void Resolve(AnimatorGraph graph, string name, int index, AssetNode source)
    {
        (Name, Index) = (name, index);
        Motions = _clip is null ? [.. _clips.OrderBy(entry => entry.Key).Select(entry => (entry.Key, entry.Value))] : [(0, _clip)];
        if (Motions.Length == 0)
            throw source.Error($"expected 'clip' or 'clips' in the state '{name}'");
        BlendParameter = _blend is null ? null : graph.ReadParameter(_blend.Text, _blend);
        SpeedParameter = _speed is null ? null : graph.ReadParameter(_speed.Text, _speed);
        Next = _next is null ? null : graph.ReadState(_next);
        Beneath = _over is null ? null : graph.ReadState(_over);
    }

    /// <summary>The two clips that a blend value lies between, and the second one's share.</summary>
    public (Clip Lower, Clip Upper, float Share) Blend(float value)
    {
        var i = 0;
        while (i + 1 < Motions.Length && Motions[i + 1].Threshold <= value)
            i++;
        var (lower, upper) = (Motions[i], Motions[Math.Min(i + 1, Motions.Length - 1)]);
        var gap = upper.Threshold - lower.Threshold;
        return (lower.Clip, upper.Clip, gap > 0 ? Math.Max(0, value - lower.Threshold) / gap : 0);
    }
}

internal sealed class AnimatorTransition
{
    // One state or a list; any state when left out.
    [Authored] private AssetNode? _from;
    [Authored] private AssetNode _to = null!;

    // A trigger's or a bool's name, or a comparison such as "Speed > 0.1" with <, > or =.
    [Authored] private AssetNode _when = null!;

    private AnimatorState[]? _sources;
    private int _wantedOrder;
    private float _threshold;

    public AnimatorState Target { get; private set; } = null!;
    public int Parameter { get; private set; }

    public void Resolve(AnimatorGraph graph)
    {
        _sources = _from?.OneOrMany.Select(graph.ReadState).ToArray();
        Target = graph.ReadState(_to);
        var words = _when.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (_wantedOrder, _threshold) = words switch
        {
            [_] => (1, 0),
            [_, ['<' or '=' or '>'] sign, var text] when float.TryParse(text, CultureInfo.InvariantCulture, out var number) =>
                ("<=>".IndexOf(sign[0]) - 1, number),
            _ => throw _when.Expected("a parameter's name, or a comparison such as 'Speed > 0.1'"),
        };
        Parameter = graph.ReadParameter(words[0], _when);
    }

    public bool Holds(AnimatorState state, float[] values) =>
        Math.Sign(values[Parameter].CompareTo(_threshold)) == _wantedOrder
        && (_sources is null || Array.IndexOf(_sources, state) >= 0);
}
