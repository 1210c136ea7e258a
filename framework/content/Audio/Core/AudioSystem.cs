/*
 * Plays clips, given directly or by name, through sources that it builds once its configuration
 * has loaded. The constructor starts the load, and LoadComplete fills the clip table, sets the
 * mixer levels and makes the sources. Until then _config is null and the source arrays are empty,
 * so await WaitForLoading before playing or setting levels. Effects take the next source of a
 * ring, while loops go to a LoopAudioGroup per layer, whose fades advance only when AudioUpdate
 * runs.
 */
namespace Kelvadan.Audio;

/// <summary>Plays effects on a ring of sources, and loops in three cross-fading layers.</summary>
public sealed class AudioSystem : IAudioEffect, IAudioLoop
{
    // Each is both a mixer parameter and the preference that keeps its value.
    public const string SFX_VOLUME_NAME = "SFXVolume";
    public const string LOOP_VOLUME_NAME = "LoopVolume";
    /// <summary>
    /// Must cover the values of EAudioLoopLayer, which index _loopSource directly: a layer numbered
    /// 3 would be out of range.
    /// </summary>
    public const int LOOP_GROUP_COUNT = 3;

    private readonly Dictionary<string, AudioClip> _clipTable = [];
    private readonly LoadingWait _loading;
    private AudioConfigData _config = null!;
    private AudioSource[] _onShotSource = [];
    private LoopAudioGroup[] _loopSource = [];
    private int _onShotCounter;
    private bool _isSfxInit;

    public AudioSystem(IAudioEventHandler? audioEventHandler)
    {
        // The loop sources are the last thing that LoadComplete assigns, so their presence shows
        // that the rest is ready.
        _loading = new LoadingWait(() => _loopSource.Length > 0);
        new DefaultResourceLoader().LoadResourceAsync(
            AudioConfigData.RESOURCE_PATH, _loading.Requiring<AudioConfigData>(AudioConfigData.RESOURCE_PATH, LoadComplete));
        // Without a handler, the owner has to call AudioUpdate each frame itself, or fades stand
        // still.
        audioEventHandler?.RegisterUpdate(AudioUpdate);
    }

    public float SfxVolume { set => StoreLevel(SFX_VOLUME_NAME, value); }
    public float MusicVolume { set => StoreLevel(LOOP_VOLUME_NAME, value); }

    public bool SfxEnableState
    {
        // On means exactly at the base level: with a base of 0, a volume of -10 reads as off.
        get => IsAtLevel(SFX_VOLUME_NAME, _config.BaseSfxVolume);
        set => SfxVolume = value ? _config.BaseSfxVolume : _config.DisableVolume;
    }

    public bool MusicEnableState
    {
        get => IsAtLevel(LOOP_VOLUME_NAME, _config.BaseLoopVolume);
        set => MusicVolume = value ? _config.BaseLoopVolume : _config.DisableVolume;
    }

    private static Preferences Preferences => Runtime.Current.Platform.Preferences;

    public Task WaitForLoading() => _loading.AsTask();

    /// <summary>
    /// Throws on an asset name that is already in the table; the clips before it stay added.
    /// </summary>
    public void AddAudioClip(IEnumerable<AudioClip> audioList)
    {
        foreach (var clip in audioList)
            _clipTable.Add(clip.AssetName, clip);
    }

    public float GetClipLength(string name) => _clipTable.GetValueOrDefault(name)?.Length ?? -1;

    public void PlayEffect(string effectName, float volume = 1, float delay = 0) =>
        PlayEffect(_clipTable.GetValueOrDefault(effectName), volume, delay);

    public void PlayEffect(AudioClip? audioClip, float volume = 1, float delay = 0)
    {
        if (audioClip is null)
            return;

        if (!_isSfxInit)
            RestoreLevel(SFX_VOLUME_NAME, _config.BaseSfxVolume);
        _isSfxInit = true;

        // Sources are taken in turn, whether or not they have finished. With three, the fourth
        // effect reuses the first one's source.
        var source = _onShotSource[_onShotCounter];
        _onShotCounter = (_onShotCounter + 1) % _onShotSource.Length;
        source.Clip = audioClip;
        source.Volume = volume;
        source.Play(delay);
    }

    public void PlayLoop(string audioName, float volume = 1, EAudioLoopLayer loopGroup = EAudioLoopLayer.LoopGroup1) =>
        PlayLoop(_clipTable.GetValueOrDefault(audioName), volume, loopGroup);

    public void PlayLoop(AudioClip? audioLoop, float volume = 1, EAudioLoopLayer loopGroup = EAudioLoopLayer.LoopGroup1)
    {
        if (audioLoop is null)
            return;

        // Sets the mixer back to the stored level with each loop, so a level set on the mixer
        // alone does not last.
        RestoreLevel(LOOP_VOLUME_NAME, _config.BaseLoopVolume);
        _loopSource[(int)loopGroup].Set(audioLoop, volume);
    }

    public void StopGroupLoopSource(EAudioLoopLayer loopGroup) => _loopSource[(int)loopGroup].Stop();

    public void MuteGroupLoopSource(EAudioLoopLayer loopGroup) => _loopSource[(int)loopGroup].MuteFade();

    public void UnmuteGroupLoopSource(EAudioLoopLayer loopGroup) => _loopSource[(int)loopGroup].UnmuteFade();

    public void ChangeGroupLoopSourceVolume(EAudioLoopLayer loopGroup, float targetVolume) =>
        _loopSource[(int)loopGroup].ChangeVolumeFade(targetVolume);

    public void AudioUpdate()
    {
        foreach (var layer in _loopSource)
        {
            // Layers with no fade under way are skipped.
            if (layer.IsUpdate)
                layer.FadeUpdate(_config.FadeSpeed);
        }
    }

    private void LoadComplete(AudioConfigData config)
    {
        _config = config;
        AddAudioClip(config.AudioClips);
        RestoreLevel(LOOP_VOLUME_NAME, config.BaseLoopVolume);
        RestoreLevel(SFX_VOLUME_NAME, config.BaseSfxVolume);

        var effects = new SceneObject("OnShotPillar");
        // At least one source is made even for a count of 0, since PlayEffect divides by the
        // length of the ring.
        _onShotSource = [.. Enumerable.Range(0, Math.Max(1, config.SfxSourceCount)).Select(_ => AddSource(effects, config.SfxSource))];

        var loops = new SceneObject("LoopPillar");
        // Each layer needs two sources, one for the new loop and one for the loop fading out. Keep
        // this assignment last, because it ends the wait for loading.
        _loopSource =
        [
            .. Enumerable.Range(0, LOOP_GROUP_COUNT)
                .Select(_ => new LoopAudioGroup(AddSource(loops, config.LoopSource), AddSource(loops, config.LoopSource))),
        ];
    }

    private static AudioSource AddSource(SceneObject holder, AudioSourceSample sample) =>
        holder.AddComponent(new AudioSource { Output = sample.Output });

    /// <summary>
    /// The comparison is exact, which works because the on switch stores the very same base level.
    /// A parameter that the mixer cannot supply counts as off.
    /// </summary>
    private bool IsAtLevel(string name, float level) => _config.BaseAudioMixer.TryGetFloat(name, out var value) && value == level;

    /// <summary>
    /// The base level stands in when no preference is stored, and is not itself written to the
    /// preferences.
    /// </summary>
    private void RestoreLevel(string name, float baseLevel) =>
        _config.BaseAudioMixer.SetFloat(name, Preferences.GetFloat(name, baseLevel));

    /// <summary>
    /// Both places must change together: with the mixer alone set, the next RestoreLevel would
    /// bring the old level back.
    /// </summary>
    private void StoreLevel(string name, float level)
    {
        Preferences.SetFloat(name, level);
        _config.BaseAudioMixer.SetFloat(name, level);
    }
}
