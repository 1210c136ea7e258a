namespace Kelvadan.Engine.Animation;

/// <summary>The values under one object that a set of clips moves. A pose is one vector for each of them.</summary>
internal sealed class Rig
{
    private readonly List<AnimatedValue> _values = [];
    private readonly Dictionary<Clip, int[]> _slots = [];

    public Rig(Transform root, IEnumerable<Clip> clips)
    {
        var slotByTarget = new Dictionary<string, int>();
        foreach (var clip in clips)
            _slots[clip] = Array.ConvertAll(clip.Tracks, SlotOf);
        Rest = [.. _values.Select(value => value.Rest)];

        int SlotOf(Track track)
        {
            if (slotByTarget.TryAdd(track.Target, _values.Count))
                _values.Add(AnimatedValue.Bind(root, track));
            return slotByTarget[track.Target];
        }
    }

    public Vector3[] Rest { get; }

    /// <summary>Overwrites what the clip keys, and leaves the rest of the pose.</summary>
    public void Sample(Clip clip, float time, Span<Vector3> pose)
    {
        var slots = _slots[clip];
        for (var i = 0; i < slots.Length; i++)
        {
            var track = clip.Tracks[i];
            pose[slots[i]][track.Axis] = track.Curve.At(time - track.Delay);
        }
    }

    public void Apply(ReadOnlySpan<Vector3> pose)
    {
        for (var i = 0; i < pose.Length; i++)
            _values[i].Write(pose[i]);
    }

    /// <summary>Shows one clip at a time, touching only the properties that it keys.</summary>
    public void Show(Clip clip, float time)
    {
        Span<Vector3> pose = stackalloc Vector3[Rest.Length];
        Rest.CopyTo(pose);
        Sample(clip, time, pose);
        var slots = _slots[clip];
        for (var i = 0; i < slots.Length; i++)
        {
            if (i == 0 || slots[i] != slots[i - 1])
                _values[slots[i]].Write(pose[slots[i]]);
        }
    }

    public static void Mix(Span<Vector3> pose, ReadOnlySpan<Vector3> other, float share)
    {
        for (var i = 0; i < pose.Length; i++)
            pose[i] = Vector3.Lerp(pose[i], other[i], share);
    }
}
