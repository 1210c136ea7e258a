namespace Kelvadan.Engine.Audio;

/// <summary>Plays clips, equally loud wherever it stands. It falls silent when it is switched off.</summary>
public sealed class AudioSource : Component
{
    // Plays its clip whenever it is switched on.
    [Authored] private bool _autoPlay;

    [Authored] public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. Sounds that are playing follow a change.</summary>
    [Authored] public float Volume { get; set; } = 1;

    /// <summary>Whether <see cref="Play"/> repeats the clip until it is stopped.</summary>
    [Authored] public bool Loop { get; set; }

    [Authored] public MixerGroup? Output { get; set; }

    public bool IsPlaying => Runtime.Current.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever this source was playing.</summary>
    /// <param name="delay">Seconds of real time.</param>
    public void Play(float delay = 0)
    {
        Stop();
        Start(Clip, 1, Loop, delay);
    }

    /// <summary>Plays a clip once, over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, loop: false, delay: 0);

    public void Stop() => Runtime.Current.Audio.Stop(this);

    protected override void OnEnabled()
    {
        if (_autoPlay)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Start(AudioClip? clip, float volumeScale, bool loop, float delay)
    {
        if (IsLive && clip is { Samples.Count: > 0 })
            Runtime.Current.Audio.Start(new Voice(this, clip.Pcm, volumeScale, loop, delay));
    }
}
