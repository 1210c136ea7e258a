/*
 * Builds each effect by laying synthesised voices on a Tape and cutting it into a clip. The tape's
 * length is in seconds, and on one that is not a loop, whatever runs past the end is dropped.
 * Levels matter only relative to each other, because Cut scales the loudest sample to its peak.
 * Echo repeats only what was laid before it, and Cut must come last, as it frees the samples.
 */
using static Tovrenna.Art.Sounds.Synth;

namespace Tovrenna.Art.Sounds;

/// <summary>The short sounds. Whatever has a pitch is in the tune's key of C, so that it sits well on the music.</summary>
internal static class SoundEffects
{
    public static AudioClip AxeHit(int take) => Chop(new Tape(0.35f), take).Cut(0.55f);

    /// <summary>
    /// The knocks fall at 0.06, 0.105 and 0.15 s, so the low thump at 0.26 s lands after them.
    /// </summary>
    public static AudioClip AxeEnd() => Chop(new Tape(0.9f), 0)
        .Run([Knock(420), Knock(350), Knock(300)], gap: 0.045f, level: 0.4f, at: 0.06f)
        .Add(Hiss(3200, 1200, 0.11f, attack: 0.12f), 0.3f, at: 0.08f)
        .Add(Glide(130, 55, 0.08f), 1.1f, at: 0.26f)
        .Cut(0.6f);

    public static AudioClip PickaxeHit(int take) => Clink(new Tape(0.4f), take).Cut(0.45f);

    /// <summary>
    /// Six falling stones after the blow, from 0.08 s to 0.08 + 5 x 0.052 = 0.34 s.
    /// </summary>
    public static AudioClip PickaxeEnd() => Clink(new Tape(0.8f), 0)
        .Add(Glide(150, 60, 0.07f), 1.4f, at: 0.04f)
        .Run(new[] { 820f, 610, 930, 540, 700, 470 }.Select(pitch => Ring(pitch, 0.018f, Timbre.Stone)), 0.052f, 0.35f, at: 0.08f)
        .Add(Hiss(1400, 500, 0.09f), 0.5f, at: 0.05f)
        .Cut(0.55f);

    public static AudioClip ArrowHit(int take) => Thud(new Tape(0.3f), take).Cut(0.45f);

    public static AudioClip ArrowEnd() => Thud(new Tape(0.5f), 0).Add(Glide(260, 620, 0.05f), 0.6f, at: 0.09f).Cut(0.5f);

    /// <summary>
    /// Slides up, from about 330 to 784 Hz, where PutItem slides down.
    /// </summary>
    public static AudioClip PickItem() => new Tape(0.2f).Add(Glide(Key(64), Key(79), 0.026f)).Cut(0.4f);

    public static AudioClip PutItem() => new Tape(0.2f).Add(Glide(Key(74), Key(60), 0.022f)).Add(Knock(392), 0.4f).Cut(0.4f);

    public static AudioClip PickCoin() => new Tape(0.5f).Run(Chimes(0.07f, 88, 93), gap: 0.06f).Cut(0.34f);

    public static AudioClip PutCoin() => new Tape(0.3f).Run(Chimes(0.04f, 91, 84), gap: 0.04f).Cut(0.3f);

    /// <summary>
    /// The tape has to hold the last chime and its echo: it starts at 7 x 0.058 = 0.406 s, rings
    /// for 0.49 s and is echoed 0.13 s later, ending near 1.03 s.
    /// </summary>
    public static AudioClip CoinFall() => new Tape(1.2f)
        .Run(Chimes(0.07f, 91, 96, 88, 93, 98, 91, 96, 100), gap: 0.058f)
        .Echo(0.13f, 0.3f)
        .Cut(0.36f);

    public static AudioClip PopupOpen() => new Tape(0.6f).Run(Bars(67, 72, 76), gap: 0.055f).Cut(0.38f);

    public static AudioClip PopupClose() => new Tape(0.5f).Run(Bars(72, 67), gap: 0.06f).Cut(0.3f);

    /// <summary>
    /// Seven knocks climb from 190 to 322 Hz and the last starts at 0.21 s, before the chimes begin
    /// at 0.32 s.
    /// </summary>
    public static AudioClip OpenChest() => new Tape(2)
        .Run(Enumerable.Range(0, 7).Select(i => Knock(190 + (i * 22))), gap: 0.035f, level: 0.5f)
        .Run(Chimes(0.22f, 72, 76, 79, 84, 88), gap: 0.085f, at: 0.32f)
        .Echo(0.17f, 0.25f)
        .Cut(0.5f);

    public static AudioClip NewMission() => new Tape(1.4f).Run(Chimes(0.16f, 76, 79, 84), gap: 0.09f).Echo(0.18f, 0.25f).Cut(0.36f);

    public static AudioClip Chatter() => new Tape(0.4f).Run(Blips(69, 74, 67, 72), gap: 0.07f).Cut(0.3f);

    public static AudioClip Refusal() => new Tape(0.6f).Run(Bars(64, 60), gap: 0.1f).Cut(0.3f);

    /// <summary>A loop of four steps in sand, left and right a little unlike.</summary>
    public static AudioClip Footsteps(float stride, float peak)
    {
        // Exactly four strides long, so the wait from the last step round to the first equals the
        // others: at a stride of 0.25 s the steps start at 0.0125, 0.2625, 0.5125 and 0.7625 s of
        // a 1 s loop.
        var tape = new Tape(stride * 4, isLoop: true);
        for (var step = 0; step < 4; step++)
        {
            var pitch = step % 2 == 0 ? 1 : 0.85f;
            var at = (step + 0.05f) * stride;
            // The step as seed gives four different noises that come out the same at every making.
            tape.Add(Hiss(900 * pitch, 420, 0.024f, attack: 0.012f, seed: step), 0.7f, at).Add(Glide(150 * pitch, 80, 0.02f), 0.6f, at);
        }

        return tape.Cut(peak);
    }

    private static float[] Knock(float pitch) => Ring(pitch, 0.02f, Timbre.Wood);

    /// <summary>
    /// Lazy: each voice is computed as Tape.Run reaches it.
    /// </summary>
    private static IEnumerable<float[]> Chimes(float decay, params int[] keys) => keys.Select(key => Ring(Key(key), decay, Timbre.Bell));

    private static IEnumerable<float[]> Bars(params int[] keys) => keys.Select(key => Ring(Key(key), 0.07f, Timbre.Marimba));

    /// <summary>
    /// Each blip slides up into its key from four semitones below, for key 69 from about 349 to 440
    /// Hz.
    /// </summary>
    private static IEnumerable<float[]> Blips(params int[] keys) => keys.Select(key => Glide(Key(key - 4), Key(key), 0.018f, 0.008f));

    /// <summary>
    /// The take moves the pitch and seeds the noise, so hits differ but repeat exactly: 235 Hz for
    /// take 0, used by AxeEnd, then 263, 291 and 319 Hz.
    /// </summary>
    private static Tape Chop(Tape tape, int take) => tape
        .Add(Ring(235 + (take * 28), 0.04f, Timbre.Wood))
        .Add(Glide(190, 90, 0.03f), 0.6f)
        .Add(Hiss(2600, 900, 0.014f, seed: take), 0.7f);

    private static Tape Clink(Tape tape, int take) => tape
        .Add(Ring(1120 + (take * 130), 0.05f, Timbre.Stone), 0.6f)
        .Add(Glide(260, 130, 0.022f), 0.7f)
        .Add(Hiss(4200, 1800, 0.012f, seed: take), 0.5f);

    private static Tape Thud(Tape tape, int take) => tape
        .Add(Glide(330 + (take * 40), 110, 0.035f))
        .Add(Hiss(1700, 600, 0.016f, seed: take), 0.5f);
}
