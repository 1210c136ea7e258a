namespace Kelvadan.Audio;

/// <summary>The sounds that can be played by name, and how they reach the mixer. Levels are in decibels.</summary>
public sealed class AudioConfigData : Asset
{
    public const string RESOURCE_PATH = "AudioConfig";
    public const string ASSET_PATH = "Assets/AssetData/Resources/AudioConfig.asset";

    // The levels of effects and of loops while they are switched on, and of either while it is off.
    [Authored] private float _baseSfxVolume;
    [Authored] private float _baseLoopVolume;
    [Authored] private float _disableVolume = AudioMixer.SILENT_DECIBELS;

    // How much of a loop's full volume a fade covers in a second.
    [Authored] private float _fadeSpeed = 1;

    [Authored] private AudioClip[] _clipItems = [];

    // Exposes "SFXVolume" and "LoopVolume".
    [Authored] private AudioMixer _audioMixer = null!;

    // Every loop source and every effect source plays into its sample's group.
    [Authored] private AudioSourceSample _loopSourceSample = null!;
    [Authored] private AudioSourceSample _sfxSourceSample = null!;

    // How many effects can sound at once.
    [Authored] private int _sfxSourceCount = 1;

    public float BaseSfxVolume => _baseSfxVolume;
    public float BaseLoopVolume => _baseLoopVolume;
    public float DisableVolume => _disableVolume;
    public float FadeSpeed => _fadeSpeed;
    public AudioClip[] AudioClips => _clipItems;
    public AudioMixer BaseAudioMixer => _audioMixer;
    public AudioSourceSample LoopSource => _loopSourceSample;
    public AudioSourceSample SfxSource => _sfxSourceSample;
    public int SfxSourceCount => _sfxSourceCount;

    public void SetClips(AudioClip[] clipItems) => _clipItems = clipItems;

    public void SetVolumeAndMixer(
        float baseLoopVolume, float baseSfxVolume, float disableVolume, AudioMixer audioMixer, float fadeSpeed) =>
        (_baseLoopVolume, _baseSfxVolume, _disableVolume, _audioMixer, _fadeSpeed) =
            (baseLoopVolume, baseSfxVolume, disableVolume, audioMixer, fadeSpeed);

    public void SetAudioSource(AudioSourceSample loopSourceSample, AudioSourceSample sfxSourceSample, int sfxSourceCount) =>
        (_loopSourceSample, _sfxSourceSample, _sfxSourceCount) = (loopSourceSample, sfxSourceSample, sfxSourceCount);
}

/// <summary>The settings that the audio system copies to the sources it makes.</summary>
public sealed class AudioSourceSample
{
    [Authored] public MixerGroup Output { get; init; } = null!;
}

/// <summary>A clip under a name other than its own.</summary>
public readonly record struct AudioClipItem([property: Authored] string Name, [property: Authored] AudioClip Clip);
