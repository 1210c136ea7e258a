namespace Tovrenna.Services.Abstraction;

/// <summary>Plays sound effects by name.</summary>
public interface IAudioService
{
    void PlayAudioClip(string clipName);

    /// <summary>Plays the falling coins, unless they are still falling.</summary>
    void PlayCoinClip();
}
