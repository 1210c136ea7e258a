namespace Tovrenna.Art.Sounds;

/// <summary>Voices laid on a time line. On a loop, what runs past the end is heard at the start, so there is no seam.</summary>
internal sealed class Tape(float seconds, bool isLoop = false)
{
    private const int FADE_SAMPLES = 900;

    private readonly Reel _samples = new(SamplesIn(seconds));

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
        var end = new float[isLoop ? shift : 0];
        for (var i = 0; i < end.Length; i++)
            end[i] = _samples[length - shift + i];
        for (var i = length - 1; i >= shift; i--)
            _samples[i] += _samples[i - shift] * level;
        for (var i = 0; i < end.Length; i++)
            _samples[i] += end[i] * level;
        return this;
    }

    /// <summary>The finished clip, with its loudest sample at <paramref name="peak"/>.</summary>
    public AudioClip Cut(float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < _samples.Length; i++)
            loudest = Math.Max(loudest, Math.Abs(_samples[i]));
        var gain = peak / loudest;
        return new AudioClip(
            _samples.Length, i => _samples[i] * (isLoop ? gain : gain * Math.Min(1, (_samples.Length - 1f - i) / FADE_SAMPLES)));
    }

    private static int SamplesIn(float seconds) => (int)(seconds * AudioClip.SAMPLE_RATE);

    /// <summary>
    /// Samples kept in pieces of a few hundred kilobytes: a tape as long as the music would otherwise be one array too
    /// large to be moved, whose space would stay taken once the music is made.
    /// </summary>
    private sealed class Reel(int length)
    {
        private const int PIECE_BITS = 16;
        private const int PIECE = 1 << PIECE_BITS;

        private readonly float[][] _pieces = [.. Enumerable.Range(0, (length + PIECE - 1) / PIECE).Select(_ => new float[PIECE])];

        public int Length => length;

        public ref float this[int index] => ref _pieces[index >> PIECE_BITS][index & (PIECE - 1)];
    }
}
