namespace Kelvadan.Engine.Animation;

/// <summary>One axis of one animated property, such as "Arm.rotation", played <paramref name="Delay"/> seconds late.</summary>
internal sealed record Track(string Target, int Axis, Curve Curve, float Delay, AssetNode Source);

/// <summary>
/// Keyed values over time. Each track is <c>path.property[.axis]: { seconds: value }</c>, where the property is position,
/// offset, rotation, scale, active or <c>Component.Property</c>; or it is <c>{ copy: another track, delay: seconds }</c>.
/// </summary>
public sealed class Clip : Asset
{
    [Authored] private AssetNode _tracks = null!;

    // Straight lines between the keys, for a steady spin or scroll.
    [Authored] private bool _linear;

    /// <summary>In seconds; the last key's time unless authored.</summary>
    [Authored] public float Length { get; private set; }

    [Authored] public bool Loop { get; private set; }

    /// <summary>For a gait, the ground that one loop covers. An animator then paces it by the ground really covered.</summary>
    [Authored] public float Stride { get; private set; }

    internal Track[] Tracks { get; private set; } = [];

    protected internal override void OnLoaded(AssetNode source)
    {
        if (Length <= 0)
            Length = _tracks.Entries.SelectMany(track => KeysOf(track.Value)).Select(key => key.Time).DefaultIfEmpty().Max();
        Tracks = [.. _tracks.Entries.SelectMany(track => Read(track.Key, track.Value))];
    }

    private IEnumerable<Track> Read(AssetNode name, AssetNode track)
    {
        var keys = KeysOf(track);
        var delay = track.Find("delay")?.Number ?? 0;
        var (target, axes) = name.Text is [.. var property, '.', >= 'x' and <= 'z' and var letter]
            ? (property, new[] { letter - 'x' })
            : (name.Text, [0, 1, 2]);
        if (!target.Contains('.'))
            throw name.Expected("a track named path.property");

        var shape = target.EndsWith(".active", StringComparison.Ordinal) ? CurveShape.Stepped
            : _linear ? CurveShape.Linear : CurveShape.Eased;
        foreach (var axis in axes)
        {
            var values = keys.ConvertAll(key => (key.Time, axes.Length == 1 ? key.Value.Number : VectorOf(key.Value)[axis]));
            yield return new Track(target, axis, new Curve(values, shape, Loop ? Length : 0), delay, name);
        }
    }

    private List<(float Time, AssetNode Value)> KeysOf(AssetNode track)
    {
        if (track.Find("copy") is { } original)
            track = _tracks.Find(original.Text) ?? throw original.Expected("the name of another track of this clip");

        var keys = new List<(float Time, AssetNode Value)>();
        foreach (var (time, value) in track.Entries)
        {
            if (keys.Count > 0 && time.Number <= keys[^1].Time)
                throw time.Expected("a time later than the key before");
            keys.Add((time.Number, value));
        }

        return keys.Count > 0 ? keys : throw track.Expected("at least one key");
    }

    private static Vector3 VectorOf(AssetNode value) => value is ListNode { Items.Count: 2 } ? new(value.Vector2, 0) : value.Vector3;
}
