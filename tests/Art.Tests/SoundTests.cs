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
}
