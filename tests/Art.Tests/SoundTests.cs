using Tovrenna.Art.Sounds;

namespace Tovrenna.Art.Tests;

public class SoundTests
{
    private static readonly SoundCatalog Sounds = new();
    private static readonly string[] Loops = ["IslandTheme", "Walk", "Run"];

    public static TheoryData<string> Names => [.. Sounds.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_audible_leaves_headroom_and_has_no_click_at_its_edges(string name)
    {
        var samples = ((AudioClip)Sounds.Create(name)!).Samples;

        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.7f);
        if (Loops.Contains(name))
            Assert.InRange(samples[0] - samples[^1], -0.01f, 0.01f);
        else
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.002f);
    }

    // The music plays at half volume, so this leaves it at least 6 dB under.
    [Fact]
    public void Every_effect_stands_out_from_the_music()
    {
        static float PeakOf(string name) => ((AudioClip)Sounds.Create(name)!).Samples.Max(Math.Abs);
        var music = PeakOf("IslandTheme");

        Assert.All(Sounds.Names.Except(Loops), name => Assert.InRange(PeakOf(name), music, 1));
    }

    // An echo is the tape laid on itself later: on a loop what runs past the end comes round to the start.
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.3f)]
    [InlineData(true, 0)]
    public void An_echo_is_the_tape_added_again_later(bool isLoop, float delay)
    {
        var voice = Synth.Ring(Synth.Key(69), 0.1f, Timbre.Bell);
        var echoed = new Tape(0.5f, isLoop).Add(voice).Echo(delay, 0.4f).Cut(0.5f);
        var added = new Tape(0.5f, isLoop).Add(voice).Add(voice, 0.4f, delay).Cut(0.5f);

        Assert.Equal(added.Samples, echoed.Samples, (a, b) => Math.Abs(a - b) < 0.0001f);
    }

    // A voice is laid sample by sample wherever it falls: over the seams between the tape's pieces of storage, past the
    // end of a loop round to its start, and cut short at the end of a tape that is not one.
    [Theory]
    [InlineData(false, 1.45f)]
    [InlineData(false, 2.9f)]
    [InlineData(true, 2.9f)]
    [InlineData(true, 1.0f)]
    public void A_voice_is_laid_whole_wherever_it_falls(bool isLoop, float at)
    {
        const float SECONDS = 3;
        var voice = Enumerable.Range(1, AudioClip.SAMPLE_RATE).Select(i => (float)i / AudioClip.SAMPLE_RATE).ToArray();
        var samples = new Tape(SECONDS, isLoop).Add(voice, at: at).Cut(1).Samples;

        var (length, start) = (samples.Count, (int)(at * AudioClip.SAMPLE_RATE));
        var expected = new float[length];
        for (var i = 0; i < voice.Length && (isLoop || start + i < length); i++)
            expected[(start + i) % length] = voice[i];
        var gain = 1 / expected.Max();
        for (var i = 0; i < length; i++)
        {
            // The end of a tape that is not a loop fades out.
            var level = expected[i] * gain * (isLoop ? 1 : Math.Min(1, (length - 1f - i) / 900));
            Assert.InRange(samples[i], level - 0.0002f, level + 0.0002f);
        }
    }

    // The music's tape is much larger than the clip cut from it; on the collected heap it would outlive the making.
    [Fact]
    public void A_tape_keeps_its_samples_off_the_collected_heap_and_is_done_with_once_cut()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var tape = new Tape(60, isLoop: true);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);

        tape.Add(Synth.Ring(Synth.Key(69), 0.1f, Timbre.Bell)).Cut(0.5f);
        Assert.Throws<ObjectDisposedException>(() => tape.Cut(0.5f));
    }
}
