/*
 * Loops the configured music from Initialization on and passes effect names to the effect player,
 * holding back the coin sound so that rapid calls do not pile it up.
 */
namespace Tovrenna.Services.Core;

/// <summary>Starts the music, and plays sound effects by name.</summary>
public sealed class AudioService(IAudioLoop audioLoop, IVariableDatabase variableDatabase, IAudioEffect audioEffect) : IAudioService
{
    private const float COIN_CLIP_TIME = 2;
    private const float MUSIC_VOLUME = 0.5f;

    private float _lastTimeCoinClipPlayed;

    public void Initialization()
    {
        var config = variableDatabase.Require<AudioClipConfigData>(VariableKey.AudioConfigData);
        audioLoop.PlayLoop(config.BackgroundMusic, MUSIC_VOLUME, EAudioLoopLayer.LoopGroup1);
    }

    public void PlayAudioClip(string clipName) => audioEffect.PlayEffect(clipName);

    public void PlayCoinClip()
    {
        // After a play at 10 seconds, a call at 11.5 is dropped and one at 12 plays; dropped calls
        // do not prolong the wait.
        if (Time.Now < _lastTimeCoinClipPlayed + COIN_CLIP_TIME)
            return;
        _lastTimeCoinClipPlayed = Time.Now;
        PlayAudioClip(AudioEffectKey.COIN_FALL);
    }
}
