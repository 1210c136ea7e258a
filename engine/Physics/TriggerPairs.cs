/*
 * Remembers which collider pairs overlap from one step to the next and turns the changes into
 * calls on the behaviours of both sides. The order of calls matters: Prune sets ended pairs aside,
 * Add appends new ones, and Report then tells exits, enters and stays. The set of known pairs
 * mirrors the list and must change along with it, or an overlap would be added twice or never
 * again.
 */
namespace Kelvadan.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>The overlaps that involve a trigger, oldest first, and the reports they make in each step.</summary>
internal sealed class TriggerPairs
{
    private readonly List<Pair> _pairs = [];
    private readonly List<Pair> _ended = [];
    private readonly HashSet<(Collider, Collider)> _known = [];
    /// <summary>
    /// Prune sets this to the number of pairs it kept: with 3 kept, the pairs added afterwards
    /// start at index 3, and Report lets them enter.
    /// </summary>
    private int _firstNew;

    /// <summary>Drops the pairs that have come apart. Call it before the step's new overlaps are added.</summary>
    public void Prune(long step, LayerTable layers)
    {
        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            var (a, b) = (pair.A, pair.B);
            var isUntouched = a.ChangedInStep != step && b.ChangedInStep != step;
            var canReport = pair.IsLive && (a.IsTrigger || b.IsTrigger) && layers.Meeting(a.Layer).Contains(b.Layer);
            if (isUntouched || (canReport && a.Shape.Overlaps(b.Shape)))
            {
                _pairs[kept++] = pair;
                continue;
            }

            _known.Remove((a, b));
            _ended.Add(pair);
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
        _firstNew = kept;
    }

    public void Add(Collider a, Collider b)
    {
        // The order of the two colliders does not matter: (b, a) is turned away once (a, b) is
        // known.
        if (!_known.Contains((b, a)) && _known.Add((a, b)))
            _pairs.Add(new Pair(a, b, a.Life, b.Life));
    }

    public void Report()
    {
        foreach (var pair in _ended)
        {
            // Each side is judged alone, so a collider still in the same life hears of the exit
            // even when the other is gone.
            if (pair.A.IsLive && pair.A.Life == pair.LifeOfA)
                Tell(pair.A, TriggerPhase.Exit, pair.B);
            if (pair.B.IsLive && pair.B.Life == pair.LifeOfB)
                Tell(pair.B, TriggerPhase.Exit, pair.A);
        }

        _ended.Clear();
        for (var i = _firstNew; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.IsLive)
            {
                TellBoth(pair, TriggerPhase.Enter);
                continue;
            }

            // Switched off by an earlier callback: it never entered, so it must not exit either.
            _known.Remove((pair.A, pair.B));
            // The next pair slides into this slot, so the index steps back to visit it.
            _pairs.RemoveAt(i--);
        }

        // A pair that has just entered is told to stay in the same report.
        foreach (var pair in _pairs)
            TellBoth(pair, TriggerPhase.Stay);
    }

    private static void TellBoth(Pair pair, TriggerPhase phase)
    {
        if (pair.IsLive)
            Tell(pair.A, phase, pair.B);
        // Asked again, as the callbacks on A may have ended the pair.
        if (pair.IsLive)
            Tell(pair.B, phase, pair.A);
    }

    private static void Tell(Collider own, TriggerPhase phase, Collider other)
    {
        var components = own.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } behaviour)
                behaviour.Call(phase, other);
        }
    }

    private readonly record struct Pair(Collider A, Collider B, int LifeOfA, int LifeOfB)
    {
        public bool IsLive => A.IsLive && B.IsLive && A.Life == LifeOfA && B.Life == LifeOfB;
    }
}
