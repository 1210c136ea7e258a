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
}
