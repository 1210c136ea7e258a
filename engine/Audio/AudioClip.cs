namespace Kelvadan.Engine.Audio;

/// <summary>
/// Mono samples from -1 to 1. They are kept as 16 bits each, finer than the ear can tell apart, in half the memory that
/// floating point would take: the music alone is over a minute long.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int SAMPLE_RATE = 44100;

    private const float FULL_SCALE = short.MaxValue;

    private readonly short[] _samples;

    /// <param name="samples">From -1 to 1; anything beyond is heard at the nearest end.</param>
    public AudioClip(float[] samples)
        : this(samples.Length, index => samples[index])
    {
    }

    /// <summary>A clip of so many samples, each asked for once, in order.</summary>
    /// <param name="sampleAt">From -1 to 1; anything beyond is heard at the nearest end.</param>
    public AudioClip(int count, Func<int, float> sampleAt)
    {
        _samples = new short[count];
        for (var i = 0; i < count; i++)
            _samples[i] = (short)MathF.Round(Math.Clamp(sampleAt(i), -1, 1) * FULL_SCALE);
        Samples = new SampleList(_samples);
    }

    /// <summary>The samples, from -1 to 1.</summary>
    public IReadOnlyList<float> Samples { get; }

    public float Length => (float)_samples.Length / SAMPLE_RATE;

    internal short[] Pcm => _samples;

    internal static float ToLevel(short sample) => sample / FULL_SCALE;

    private sealed class SampleList(short[] samples) : IReadOnlyList<float>
    {
        public int Count => samples.Length;

        public float this[int index] => ToLevel(samples[index]);

        public IEnumerator<float> GetEnumerator() => samples.Select(ToLevel).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
