/*
 * Checks the audio system by the level of the mixed output, without a sound device. The class is
 * its own asset source, making a clip from a name such as 0.4, and its own event handler, keeping
 * the update action that the audio system registers. Start builds and loads the system, and
 * LevelAfter then runs frames and returns the last sample. Start has to come first, because
 * LevelAfter calls the registered action.
 */
namespace Kelvadan.Tests;

/// <summary>Every clip here is one steady level, so an output sample is the sum of what is playing.</summary>
public sealed class AudioSystemTests : IDisposable, IAudioEventHandler, IAssetSource
{
    /// <summary>
    /// Two effect sources and a fade of 0.5 a second are the numbers behind the expected levels
    /// below.
    /// </summary>
    private const string ASSETS = """
        Mixer: { class: AudioMixer, parameters: { SFXVolume: 0, LoopVolume: 0 } }
        AudioConfig:
          class: AudioConfigData
          audioMixer: Mixer
          sfxSourceSample: { output: { mixer: Mixer, volume: SFXVolume } }
          loopSourceSample: { output: { mixer: Mixer, volume: LoopVolume } }
          sfxSourceCount: 2
          fadeSpeed: 0.5
          clipItems: ["0.1", "0.2", "0.4"]
        """;

    private readonly HeadlessHost _host;
    private Action? _update;

    public AudioSystemTests() => _host = new(Hosts.Options(("Audio.set", ASSETS)) with { AssetSources = [this] });

    public Type AssetType => typeof(AudioClip);
    public IEnumerable<string> Names => [];

    /// <summary>
    /// The name is the level, and the clip lasts one second. The invariant culture keeps 0.4
    /// readable where a comma is the decimal sign.
    /// </summary>
    public Asset Create(string name) => new AudioClip(
        [.. Enumerable.Repeat(float.Parse(name, System.Globalization.CultureInfo.InvariantCulture), AudioClip.SAMPLE_RATE)]);

    void IAudioEventHandler.RegisterUpdate(Action audioUpdate) => _update = audioUpdate;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Effects_take_the_sources_in_turn_and_may_wait()
    {
        var audio = Start();
        audio.PlayEffect("0.1");
        audio.PlayEffect("unknown");
        audio.PlayEffect("0.2", volume: 0.5f, delay: -1);
        // 0.1 + 0.2 * 0.5 = 0.2: the unknown clip uses up no source, and the negative delay counts
        // as none.
        Assert.Equal(0.2, LevelAfter(0.1), 3);

        // The third effect takes the first source again and cuts off 0.1, so only 0.2 * 0.5 = 0.1
        // sounds until the delay is over.
        audio.PlayEffect("0.4", delay: 0.5f);
        Assert.Equal(0.1, LevelAfter(0.45), 3);
        Assert.Equal(0.5, LevelAfter(0.1), 3);
        Assert.Equal(0, LevelAfter(1));
        Assert.Equal((1, -1), (audio.GetClipLength("0.1"), audio.GetClipLength("unknown")));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_new_loop_fades_in_and_the_old_one_fades_to_silence(float volume)
    {
        var audio = Start();
        audio.PlayLoop("0.4", volume);
        // Half a second at 0.5 a second brings the volume to 0.25, whatever its target is.
        Assert.Equal(0.4 * 0.25, LevelAfter(0.5), 3);
        Assert.Equal(0.4 * volume, LevelAfter(3), 3);

        audio.PlayLoop("0.1", volume);
        // Both loops must still be heard. At volume 1 and equal fade speeds this gives 0.4 * 0.75
        // + 0.1 * 0.25 = 0.325, between 0.15 and 0.36.
        Assert.InRange(LevelAfter(0.5), (0.1 * volume) + 0.05, (0.4 * volume) - 0.04);
        Assert.Equal(0.1 * volume, LevelAfter(3), 3);

        // The fade has ended, so nothing pulls the volume back any more.
        _host.Runtime.Scenes.FindAll<AudioSource>().Single(source => source.Clip?.AssetName == "0.1").Volume = 0.2f;
        Assert.Equal(0.02, LevelAfter(1), 3);
    }

    [Fact]
    public void Layers_are_muted_and_stopped_each_on_its_own()
    {
        var audio = Start();
        audio.PlayLoop("0.1", 1, EAudioLoopLayer.LoopGroup1);
        audio.PlayLoop("0.4", 0.5f, EAudioLoopLayer.LoopGroup3);
        // 0.1 * 1 + 0.4 * 0.5 = 0.3, so each layer can be told from the sum once the other falls
        // silent.
        Assert.Equal(0.3, LevelAfter(3), 3);

        audio.MuteGroupLoopSource(EAudioLoopLayer.LoopGroup3);
        Assert.Equal(0.1, LevelAfter(2), 3);

        audio.UnmuteGroupLoopSource(EAudioLoopLayer.LoopGroup3);
        audio.StopGroupLoopSource(EAudioLoopLayer.LoopGroup1);
        Assert.Equal(0.2, LevelAfter(2), 3);
    }

    [Fact]
    public void The_two_volumes_act_on_their_own_sounds_and_are_remembered()
    {
        // Set before Start so that loading picks it up. It is in decibels: -20 is a factor of 0.1,
        // which turns 0.4 into 0.04.
        _host.Runtime.Platform.Preferences.SetFloat("LoopVolume", -20);
        var audio = Start();
        audio.PlayLoop("0.4");
        Assert.Equal(0.04, LevelAfter(3), 3);

        audio.PlayEffect("0.2");
        audio.MusicEnableState = true;
        Assert.Equal(0.6, LevelAfter(0.1), 3);

        audio.SfxEnableState = false;
        Assert.Equal(0.4, LevelAfter(0.1), 3);
        Assert.Equal((false, true), (audio.SfxEnableState, audio.MusicEnableState));
        // Switching effects off is stored as -80 decibels under the name of the mixer parameter.
        Assert.Equal(-80, _host.Runtime.Platform.Preferences.GetFloat("SFXVolume"));
    }

    [Fact]
    public void A_missing_configuration_fails_the_loading_by_name()
    {
        // The bare host takes the place of this one, which Dispose will then dispose a second time
        // after the test.
        _host.Dispose();
        using var bare = Hosts.With();
        Assert.Contains(
            "AudioConfig", Assert.Throws<KeyNotFoundException>(() => bare.Await(new AudioSystem(null).WaitForLoading())).Message);
    }

    private AudioSystem Start()
    {
        var audio = new AudioSystem(this);
        _host.Await(audio.WaitForLoading());
        return audio;
    }

    private double LevelAfter(double seconds)
    {
        // One block holds a sixtieth of a second, the length of a frame, so mixing one block per
        // step keeps the sound and the game in time.
        var block = new float[AudioClip.SAMPLE_RATE / 60];
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            _host.Step();
            _update!();
            _host.Runtime.Audio.Mix(block);
        }

        // Only the end of the last block counts; a time that rounds to no frames gives 0.
        return block[^1];
    }
}
