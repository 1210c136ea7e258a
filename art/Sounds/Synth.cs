namespace Tovrenna.Art.Sounds;

/// <summary>Three voices, each struck and then dying away, that every sound of the game is made of.</summary>
internal static class Synth
{
    private const int RATE = AudioClip.SAMPLE_RATE;

    // A voice lasts this many decay times, by when it is 60 dB down.
    private const float TAIL = 7;

    /// <summary>The frequency of a key of the keyboard, where 60 is middle C.</summary>
    public static float Key(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    /// <summary>A sine that slides from one pitch to another as it dies: a pop, a thump, a drop.</summary>
    public static float[] Glide(float from, float to, float decay, float attack = 0.002f)
    {
        var phase = 0.0;
        return Shape(decay, attack, time =>
        {
            phase += float.Lerp(to, from, MathF.Exp(-time / decay)) * Math.Tau / RATE;
            return (float)Math.Sin(phase);
        });
    }

    /// <summary>A struck body. The ratios of its overtones tell wood from stone from metal; the higher ones die sooner.</summary>
    public static float[] Ring(float pitch, float decay, ReadOnlySpan<(float Ratio, float Level)> overtones, float attack = 0.002f)
    {
        var sum = new float[LengthOf(decay, attack)];
        foreach (var (ratio, level) in overtones)
        {
            // A damped rotation gives the sine and its decay for four multiplications a sample.
            var damping = Math.Exp(-Math.Sqrt(ratio) / (decay * RATE));
            var (sin, cos) = Math.SinCos(pitch * ratio * Math.Tau / RATE);
            var (x, y) = ((double)level, 0.0);
            for (var i = 0; i < sum.Length && Math.Abs(x) + Math.Abs(y) > 1e-5; i++)
            {
                sum[i] += (float)y * Math.Min(1, i / (attack * RATE));
                (x, y) = (((x * cos) - (y * sin)) * damping, ((x * sin) + (y * cos)) * damping);
            }
        }

        return sum;
    }

    /// <summary>Noise around a pitch that slides as it dies: a step, a rustle, a swish.</summary>
    public static float[] Hiss(float from, float to, float decay, float attack = 0.002f, int seed = 1)
    {
        var random = new Random(seed);
        float low = 0, band = 0;
        return Shape(decay, attack, time =>
        {
            var tuning = Math.Min(0.9f, float.Lerp(to, from, MathF.Exp(-time / (decay + attack))) * MathF.Tau / RATE);
            low += tuning * band;
            band += tuning * ((random.NextSingle() * 2) - 1 - low - band);
            return band * 0.8f / MathF.Sqrt(tuning);
        });
    }

    private static int LengthOf(float decay, float attack) => (int)((attack + (decay * TAIL)) * RATE);

    private static float[] Shape(float decay, float attack, Func<float, float> wave)
    {
        var samples = new float[LengthOf(decay, attack)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / RATE;
            samples[i] = wave(time) * (time < attack ? time / attack : MathF.Exp((attack - time) / decay));
        }

        return samples;
    }
}

/// <summary>The overtones of the things that ring.</summary>
internal static class Timbre
{
    public static readonly (float, float)[] Wood = [(1, 1), (2.57f, 0.5f), (4.6f, 0.2f)];
    public static readonly (float, float)[] Stone = [(1, 1), (1.59f, 0.7f), (2.31f, 0.5f), (3.4f, 0.25f)];
    public static readonly (float, float)[] Bell = [(1, 1), (2, 0.3f), (3.01f, 0.12f), (4.2f, 0.05f)];
    public static readonly (float, float)[] Marimba = [(1, 1), (4, 0.22f), (9.9f, 0.03f)];
    public static readonly (float, float)[] Pluck = [(1, 1), (2, 0.55f), (3, 0.28f), (4, 0.12f), (5, 0.05f)];
    public static readonly (float, float)[] Bass = [(1, 1), (2, 0.45f), (3, 0.14f)];
}
