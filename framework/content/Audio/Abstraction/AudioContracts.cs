namespace Kelvadan.Audio;

/// <summary>The three layers of looped sound, each of which plays one loop at a time.</summary>
public enum EAudioLoopLayer
{
    LoopGroup1 = 0,
    LoopGroup2 = 1,
    LoopGroup3 = 2,
}

/// <summary>Short sounds. A name that the configuration lacks is ignored.</summary>
public interface IAudioEffect
{
    /// <summary>The level of all effects in decibels; it is kept in the preferences.</summary>
    float SfxVolume { set; }

    bool SfxEnableState { get; set; }

    void PlayEffect(string effectName, float volume = 1, float delay = 0);
    void PlayEffect(AudioClip? audioClip, float volume = 1, float delay = 0);
}

/// <summary>Looped sounds. A new loop cross-fades with the one its layer was playing.</summary>
public interface IAudioLoop
{
    /// <summary>The level of all loops in decibels; it is kept in the preferences.</summary>
    float MusicVolume { set; }

    bool MusicEnableState { get; set; }

    void PlayLoop(string audioName, float volume = 1, EAudioLoopLayer loopGroup = EAudioLoopLayer.LoopGroup1);
    void PlayLoop(AudioClip? audioLoop, float volume = 1, EAudioLoopLayer loopGroup = EAudioLoopLayer.LoopGroup1);
    void StopGroupLoopSource(EAudioLoopLayer loopGroup);
    void MuteGroupLoopSource(EAudioLoopLayer loopGroup);
    void UnmuteGroupLoopSource(EAudioLoopLayer loopGroup);

    /// <summary>In seconds; -1 for an unknown name.</summary>
    float GetClipLength(string name);
}

/// <summary>The host's frame loop, as the audio system sees it.</summary>
public interface IAudioEventHandler
{
    /// <summary>The host calls the action once a frame from now on.</summary>
    void RegisterUpdate(Action audioUpdate);
}

/// <summary>Where the audio system gets its configuration.</summary>
public interface IAudioResourceLoader
{
    void LoadResourceAsync(string assetName, Action<AudioConfigData?> onLoadDone);
}
