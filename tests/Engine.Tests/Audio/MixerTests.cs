/*
 * Plays generated clips through the runtime's mixer and checks the samples that come out. Mix
 * pulls the next stretch of sound and carries on where the last call stopped, so the lengths asked
 * for are the clock of these tests. Changes to the source are heard from the next Mix on. The host
 * field must stay above the source, since initializers run in order and the source needs a
 * runtime.
 */
namespace Kelvadan.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int RATE = AudioClip.SAMPLE_RATE;

    private readonly HeadlessHost _host = new(new RuntimeOptions
    {
        AssetFolders = [AssetFolder.InMemory(
            ("Muffled.yaml", "{ class: MixerGroup, lowPass: Cutoff, mixer: { parameters: { Cutoff: 100 } } }"))],
    });

    private readonly AudioSource _source = new SceneObject("Speaker").AddComponent<AudioSource>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Starting_changing_stopping_and_ending_never_jump()
    {
        _source.Clip = Steady(0.7f, RATE / 10);
        List<float> heard = [0];
        Action[] steps =
        [
            () => _source.Play(), () => _source.Volume = 0.2f, _source.Stop,
            () => _source.Volume = 1, () => _source.Play(), () => _source.Play(),
        ];
        foreach (var step in steps)
        {
            step();
            heard.AddRange(Mix(RATE / 40));
        }

        // The last Play has had 0.025 s, and this adds 0.1, which takes the 0.1 s clip past its
        // end.
        heard.AddRange(Mix(RATE / 10));

        // The lower bound proves that something was heard; a hard start at 0.7 would break the
        // upper one.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.001f, 0.02f);
        Assert.Equal((0, false), (heard[^1], _source.IsPlaying));
    }

    [Fact]
    public void A_loop_has_no_seam_and_stops_with_its_object()
    {
        (_source.Clip, _source.Loop) = (Steady(0.5f, 300), true);
        _source.Play();
        // The first 100 samples are left to the fade-in. The rest cross the end of the 300-sample
        // clip six times.
        Assert.All(Mix(2000)[100..], sample => Assert.Equal(0.5f, sample, 0.0001f));

        _source.SceneObject.SetActive(false);
        Assert.Equal(0, Mix(1000)[^1]);
    }

    [Fact]
    public void A_pile_of_sounds_stays_in_range_and_never_pushes_out_a_loop()
    {
        (_source.Clip, _source.Loop) = (Steady(0.25f, 300), true);
        _source.Play();
        for (var i = 0; i < 500; i++)
            _source.PlayOneShot(Tone(440));

        // Unlimited, 500 tones in step, each peaking at 0.5, would reach 250.
        Assert.InRange(Mix(RATE / 10).Max(Math.Abs), 0.8f, 1);
        // After a further second the 0.1 s tones are over, so the loop must be alone again at its
        // own level.
        Assert.Equal(0.25f, Mix(RATE)[^1], 0.0001f);
    }

    [Fact]
    public void A_low_pass_follows_its_parameter()
    {
        _source.Output = _host.Runtime.Assets.Load<MixerGroup>("Muffled");
        _source.PlayOneShot(Tone(2000));
        // A first-order low pass at 100 Hz leaves about a twentieth of a 2000 Hz tone: 0.5 / 20 =
        // 0.025.
        Assert.InRange(Mix(RATE / 10)[1000..].Max(), 0.01f, 0.04f);

        Assert.True(_source.Output.Mixer.SetFloat("Cutoff", 20000));
        _source.PlayOneShot(Tone(2000));
        Assert.InRange(Mix(RATE / 10).Max(), 0.45f, 0.5f);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.0001f, -0.0001f)]
    [InlineData(1.5f, 1)]
    [InlineData(-4, -1)]
    public void A_clip_keeps_its_levels_and_holds_what_is_beyond_full_scale_at_it(float written, float kept)
    {
        var clip = new AudioClip([0, written]);

        // The tolerance is a fifth of the quiet case, so a level of -0.0001 lost to silence would
        // fail.
        Assert.Equal([0, kept], clip.Samples, (a, b) => Math.Abs(a - b) < 0.00002f);
    }

    private static AudioClip Steady(float level, int length) => new([.. Enumerable.Repeat(level, length)]);

    private static AudioClip Tone(float hertz) =>
        new([.. Enumerable.Range(0, RATE / 10).Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / RATE))]);

    private float[] Mix(int length)
    {
        var samples = new float[length];
        _host.Runtime.Audio.Mix(samples);
        return samples;
    }
}
