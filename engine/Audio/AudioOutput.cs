namespace Kelvadan.Engine.Audio;

/// <summary>Mixes what is playing into the samples that the host's device pulls. Sound advances only as it is pulled.</summary>
public sealed class AudioOutput
{
    // More than the ear can tell apart, and the bound on what piles up while no device is pulling.
    private const int MAX_VOICES = 48;

    // The limiter leaves everything below its knee alone, and lets go of a peak over about 80 ms.
    private const float KNEE = 0.8f;
    private const float RELEASE = 1 - (1 / (0.08f * AudioClip.SAMPLE_RATE));

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = new Voice[MAX_VOICES];
    private int _count;
    private float _peak;

    /// <summary>
    /// Fills the span with the next mono samples, from -1 to 1 at <see cref="AudioClip.SAMPLE_RATE"/>.
    /// Any thread may ask.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = 0; i < _count; i++)
                _voices[i].AddTo(output);
            RemoveEnded();
            Limit(output);
        }
    }

    internal void Start(Voice voice)
    {
        lock (_lock)
        {
            if (_count == MAX_VOICES)
                RemoveAt(Math.Max(0, Array.FindIndex(_voices, static other => !other.IsLooping || other.IsStopping)));
            _voices[_count++] = voice;
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (_lock)
        {
            for (var i = 0; i < _count; i++)
                _voices[i].IsStopping |= _voices[i].Source == source;
            RemoveEnded();
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (_lock)
        {
            for (var i = 0; i < _count; i++)
            {
                if (_voices[i].Source == source && !_voices[i].IsStopping)
                    return true;
            }

            return false;
        }
    }

    private void RemoveEnded()
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_voices[i].IsOver)
                RemoveAt(i);
        }
    }

    // Keeps the order, so that the first voice is the oldest.
    private void RemoveAt(int index)
    {
        Array.Copy(_voices, index + 1, _voices, index, --_count - index);
        _voices[_count] = default;
    }

    // Turns the whole mix down by what its recent peak needs, which distorts far less than bending each sample.
    private void Limit(Span<float> output)
    {
        const float HEADROOM = 1 - KNEE;
        foreach (ref var sample in output)
        {
            _peak = Math.Max(Math.Max(Math.Abs(sample), _peak * RELEASE), KNEE);
            var excess = _peak - KNEE;
            sample *= (KNEE + (HEADROOM * excess / (HEADROOM + excess))) / _peak;
        }
    }
}
