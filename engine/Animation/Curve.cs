namespace Kelvadan.Engine.Animation;

/// <summary>One number over time. Eased curves run smoothly through their keys and never overshoot one.</summary>
internal sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _slopes;
    private readonly CurveShape _shape;
    private readonly float _period;

    /// <param name="period">For a loop, its length: the last key then runs on into the first. Otherwise 0.</param>
    public Curve(List<(float Time, float Value)> keys, CurveShape shape, float period)
    {
        if (period > 0 && keys[^1].Time < keys[0].Time + period)
            keys = [.. keys, (keys[0].Time + period, keys[0].Value)];

        (_shape, _period) = (shape, period);
        _times = [.. keys.Select(key => key.Time)];
        _values = [.. keys.Select(key => key.Value)];
        _slopes = new float[keys.Count];
        var last = keys.Count - 1;
        for (var i = 1; i < last; i++)
            _slopes[i] = Between(Chord(i - 1), Chord(i));
        if (period > 0 && last > 0)
            _slopes[0] = _slopes[last] = Between(Chord(last - 1), Chord(0));
    }

    public float At(float time)
    {
        if (_period > 0)
            time -= MathF.Floor((time - _times[0]) / _period) * _period;
        if (time <= _times[0])
            return _values[0];
        if (time >= _times[^1])
            return _values[^1];

        var i = 0;
        while (_times[i + 1] <= time)
            i++;
        var span = _times[i + 1] - _times[i];
        var t = (time - _times[i]) / span;
        return _shape switch
        {
            CurveShape.Stepped => _values[i],
            CurveShape.Linear => float.Lerp(_values[i], _values[i + 1], t),
            _ => float.Lerp(_values[i], _values[i + 1], t * t * (3 - (2 * t)))
                + (span * t * (1 - t) * ((_slopes[i] * (1 - t)) - (_slopes[i + 1] * t))),
        };
    }

    // The harmonic mean of the two chords, flat at a peak: that is what keeps the curve within its keys.
    private static float Between(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Chord(int i) => (_values[i + 1] - _values[i]) / (_times[i + 1] - _times[i]);
}

internal enum CurveShape
{
    Eased,
    Linear,
    Stepped,
}
