namespace Kelvadan.Engine.Audio;

/// <summary>Mono samples from -1 to 1.</summary>
public sealed class AudioClip(float[] samples) : Asset
{
    public const int SAMPLE_RATE = 44100;

    public float[] Samples { get; } = samples;
    public float Length => (float)Samples.Length / SAMPLE_RATE;
}
