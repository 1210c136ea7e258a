/*
 * Plays one-shot sounds through one source and footsteps through another, so a blow or pickup does
 * not cut off the steps. StartMovement and StopMovement switch the footsteps, and between them
 * UpdateAudio raises the mixer's low-pass cutoff frame by frame. Initialize must run first, as it
 * finds the mixer; if the source has no output mixer, the steps play without the fade.
 */
namespace Tovrenna.Managements;

/// <summary>The character's own sounds: blows, pickups, payments, and footsteps that open up from muffled to clear.</summary>
public sealed class PlayerAudioController : Behaviour, IPlayerAudio
{
    public const string MOVEMENT_MIXER_CUTOFF_NAME = "LowPassCutoff";
    public const float MOVEMENT_MIXER_CUTOFF_VALUE = 1200;

    [Authored] private AudioSource _audioSource = null!;
    [Authored] private AudioSource _movementAudioSource = null!;
    [Authored] private AudioClip[] _axeAudioClipArray = [];
    [Authored] private AudioClip[] _pickaxeAudioClipArray = [];
    [Authored] private AudioClip[] _arrowAudioClipArray = [];
    [Authored] private AudioClip? _axeEndAudioClip;
    [Authored] private AudioClip? _pickaxeEndAudioClip;
    [Authored] private AudioClip? _arrowEndAudioClip;
    [Authored] private AudioClip? _pickItemAudioClip;
    [Authored] private AudioClip? _pickCoinAudioClip;
    [Authored] private AudioClip? _putItemAudioClip;
    [Authored] private AudioClip? _putCoinAudioClip;
    [Authored] private AudioClip? _playerWalkAudioClip;
    [Authored] private AudioClip? _playerRunAudioClip;

    // How fast the footsteps open up, per second.
    [Authored] private float _movementStartLerpSpeed = 6;

    private AudioMixer? _movementAudioMixer;
    private bool _isPlayerMoving;

    public void Initialize()
    {
        _movementAudioMixer = _movementAudioSource.Output?.Mixer;
        _movementAudioMixer?.SetFloat(MOVEMENT_MIXER_CUTOFF_NAME, 0);
    }

    /// <summary>
    /// The resource worked stands for the tool heard: stone for the pickaxe, meat for the arrow,
    /// wood for the axe. Other types give null, which Play ignores.
    /// </summary>
    public void PlayRandomSound(ECollectableItemType itemType, bool isLastHit) => Play(itemType switch
    {
        ECollectableItemType.Stone => isLastHit ? _pickaxeEndAudioClip : GetRandomAudioClip(_pickaxeAudioClipArray),
        ECollectableItemType.Meat => isLastHit ? _arrowEndAudioClip : GetRandomAudioClip(_arrowAudioClipArray),
        ECollectableItemType.Wood => isLastHit ? _axeEndAudioClip : GetRandomAudioClip(_axeAudioClipArray),
        _ => null,
    });

    public void PlayPickItemSound(ECollectableItemType itemType) =>
        Play(itemType == ECollectableItemType.Coin ? _pickCoinAudioClip : _pickItemAudioClip);

    public void PlayPutItemSound(ECollectableItemType itemType) =>
        Play(itemType == ECollectableItemType.Coin ? _putCoinAudioClip : _putItemAudioClip);

    public void StartMovement(bool isWalking)
    {
        var clip = isWalking ? _playerWalkAudioClip : _playerRunAudioClip;
        // This is called again on each movement event, so the clip is assigned only on a change of
        // gait and playback is started only when idle.
        if (_movementAudioSource.Clip != clip)
            _movementAudioSource.Clip = clip;
        if (!_movementAudioSource.IsPlaying)
            _movementAudioSource.Play();
        _isPlayerMoving = true;
    }

    public void StopMovement()
    {
        _isPlayerMoving = false;
        _movementAudioSource.Stop();
        // Back to fully muffled, so that the next walk opens up from the start again.
        _movementAudioMixer?.SetFloat(MOVEMENT_MIXER_CUTOFF_NAME, 0);
    }

    public void UpdateAudio()
    {
        if (!_isPlayerMoving || _movementAudioMixer is not { } mixer || !mixer.TryGetFloat(MOVEMENT_MIXER_CUTOFF_NAME, out var cutoff))
            return;

        // The cutoff covers a share of the remaining distance each frame. At speed 6 and a frame
        // of 0.02 s the share is 0.12, so it goes from 0 to 144, then to about 271. The clamp
        // keeps a long frame from overshooting the target.
        var share = Math.Clamp(_movementStartLerpSpeed * Time.Delta, 0, 1);
        mixer.SetFloat(MOVEMENT_MIXER_CUTOFF_NAME, float.Lerp(cutoff, MOVEMENT_MIXER_CUTOFF_VALUE, share));
    }

    /// <summary>
    /// A missing or empty array gives null, so a tool without clips is silent.
    /// </summary>
    public AudioClip? GetRandomAudioClip(AudioClip[]? clips) => clips is { Length: > 0 } ? clips[Rng.Range(0, clips.Length)] : null;

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
            _audioSource.PlayOneShot(clip);
    }
}
