/*
 * Cross-fades loops by letting two sources swap roles. Set puts the new clip on the idle source,
 * makes that the current one and starts the fade; the other methods only choose another fade or
 * target. FadeUpdate then moves the volumes a step per call until the goal is reached and the
 * state returns to None, which IsUpdate reports to AudioSystem.
 */
namespace Kelvadan.Audio;

/// <summary>What a layer's volumes are doing. <see cref="Default"/> is the cross-fade to a new loop.</summary>
public enum EFadeState
{
    None = 0,
    Default = 1,
    Mute = 2,
    Unmute = 3,
}

/// <summary>One layer of looped sound: the current source, and the previous one that it cross-fades with.</summary>
public sealed class LoopAudioGroup
{
    // This near its goal, a volume jumps the rest of the way.
    private const float SNAP = 0.05f;

    private AudioSource _audioSource1;
    private AudioSource _audioSource2;
    private float _targetVolume = 1;
    private EFadeState _fadeState;

    public LoopAudioGroup(AudioSource current, AudioSource previous)
    {
        (_audioSource1, _audioSource2) = (current, previous);
        current.Loop = previous.Loop = true;
    }

    public bool IsUpdate => _fadeState != EFadeState.None;

    public void Set(AudioClip clip, float volume)
    {
        // The new loop starts at the complement of the old one: 0 against 1, or 0.7 against 0.3.
        // After a mute it starts at 1 and moves to its target from there.
        _audioSource2.Volume = 1 - _audioSource1.Volume;
        _audioSource2.Clip = clip;
        _targetVolume = volume;
        (_audioSource1, _audioSource2) = (_audioSource2, _audioSource1);
        _audioSource1.Play();
        _fadeState = EFadeState.Default;
    }

    public void Stop()
    {
        // Volumes and fade state stay as they are, so the next Set still starts from them.
        _audioSource1.Stop();
        _audioSource2.Stop();
    }

    /// <summary>
    /// Leaves _targetVolume alone, so that UnmuteFade can return to it.
    /// </summary>
    public void MuteFade() => _fadeState = EFadeState.Mute;

    public void UnmuteFade() => _fadeState = EFadeState.Unmute;

    public void ChangeVolumeFade(float targetVolume)
    {
        _targetVolume = targetVolume;
        // A muted layer therefore becomes audible again.
        UnmuteFade();
    }

    /// <param name="fadeSpeed">Volume units per second.</param>
    public void FadeUpdate(float fadeSpeed)
    {
        var step = Time.Delta * fadeSpeed;
        var isDone = _fadeState switch
        {
            EFadeState.Default => CrossFade(step),
            EFadeState.Mute => Mute(step),
            EFadeState.Unmute => Unmute(step),
            _ => true,
        };
        if (isDone)
            _fadeState = EFadeState.None;
    }

    private bool CrossFade(float step)
    {
        // Both fades run before the results are combined; calling them inside the && would hold
        // the old loop until the new one had arrived.
        var isNewIn = Fade(_audioSource1, _targetVolume, step);
        var isOldOut = Fade(_audioSource2, 0, step);
        return isNewIn && isOldOut;
    }

    private bool Mute(float step)
    {
        Fade(_audioSource2, 0, step);
        if (!Fade(_audioSource1, 0, step))
            return false;
        // The current source decides when the mute ends, so the other may still be sounding and is
        // cut to 0 here.
        _audioSource2.Volume = 0;
        return true;
    }

    private bool Unmute(float step) => Fade(_audioSource1, _targetVolume, step);

    private static bool Fade(AudioSource source, float goal, float step)
    {
        // Moves by at most one step, which must not be negative or Clamp throws. From 0 to 1 in
        // steps of 0.12, the eighth call reaches 0.96, within SNAP, and sets exactly 1.
        var volume = source.Volume + Math.Clamp(goal - source.Volume, -step, step);
        var isThere = Math.Abs(goal - volume) <= SNAP;
        source.Volume = isThere ? goal : volume;
        return isThere;
    }
}
