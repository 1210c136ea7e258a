namespace Tovrenna.Art.Sounds;

/// <summary>Voices laid on a time line. On a loop, what runs past the end is heard at the start, so there is no seam.</summary>
internal sealed class Tape(float seconds, bool isLoop = false)
{
    private const int FADE_SAMPLES = 900;

    private readonly float[] _samples = new float[SamplesIn(seconds)];

    public Tape Add(float[] voice, float level = 1, float at = 0)
    {
        var start = SamplesIn(at);
        var count = isLoop ? voice.Length : Math.Min(voice.Length, _samples.Length - start);
        for (int i = 0, to = start % _samples.Length; i < count; i++, to = to + 1 == _samples.Length ? 0 : to + 1)
            _samples[to] += voice[i] * level;
        return this;
    }

    /// <summary>Lays one voice after another, <paramref name="gap"/> seconds apart.</summary>
    public Tape Run(IEnumerable<float[]> voices, float gap, float level = 1, float at = 0)
    {
        foreach (var (index, voice) in voices.Index())
            Add(voice, level, at + (index * gap));
        return this;
    }

    /// <summary>Adds the tape to itself, <paramref name="delay"/> seconds later, as <see cref="Add"/> would add a copy.</summary>
    public Tape Echo(float delay, float level)
    {
        var length = _samples.Length;
        if (length == 0)
            return this;
        var shift = isLoop ? SamplesIn(delay) % length : SamplesIn(delay);

        // From the end back, each sample is echoed before it is itself changed; on a loop, the end comes round to the
        // start after it has changed, so it is kept as it was.
        float[] end = isLoop ? _samples[(length - shift)..] : [];
        for (var i = length - 1; i >= shift; i--)
            _samples[i] += _samples[i - shift] * level;
        for (var i = 0; i < end.Length; i++)
            _samples[i] += end[i] * level;
        return this;
    }

    /// <summary>The finished clip, with its loudest sample at <paramref name="peak"/>.</summary>
    public AudioClip Cut(float peak)
    {
        var gain = peak / Math.Max(_samples.Max(), -_samples.Min());
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= isLoop ? gain : gain * Math.Min(1, (_samples.Length - 1f - i) / FADE_SAMPLES);
        return new AudioClip(_samples);
    }

    private static int SamplesIn(float seconds) => (int)(seconds * AudioClip.SAMPLE_RATE);
}
