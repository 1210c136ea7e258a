/*
 * Turns speed, attacks, death, revival and fire lighting into animator parameters and triggers.
 * Initialization has to come first, since the speed and attack methods ask the player service
 * whether the player lives. PlayerSpeedChanged feeds both the animator and the footsteps, while
 * attacks map a weapon id to a trigger through TriggerOf. Lighting a fire also runs a coroutine
 * that shows the torch and reports back when the animation's time is over.
 */
namespace Tovrenna.Managements;

/// <summary>Steers the character's animator, and starts and stops its footsteps.</summary>
public class CharacterAnimationControllerV2 : Behaviour, ICharacterAnimation
{
    public const string ANIMATION_SPEED_PARAM = "Speed";

    /// <summary>The drag strength from which the footsteps are running ones.</summary>
    public const float PLAYER_WALK_SPEED = 0.4f;

    private static readonly int PlayerSpeedParameter = Animator.Hash("PlayerSpeed");
    private static readonly int ToAx = Animator.Hash("ToAx");
    private static readonly int ToPickaxe = Animator.Hash("ToPickaxe");
    private static readonly int ThrowingSpear = Animator.Hash("ThrowingSpear");
    private static readonly int Faint = Animator.Hash("Faint");
    private static readonly int StandUp = Animator.Hash("StandUp");
    private static readonly int ShootingArrow = Animator.Hash("ShootingArrow");
    private static readonly int TurnOnFirePlace = Animator.Hash("ToLighten");

    [Authored] private Animator _animator = null!;

    // Seen only while a fire is being lit.
    [Authored] private SceneObject _torchObject = null!;

    private IPlayerService _playerService = null!;
    private IPlayerAudio _playerAudioController = null!;
    private ITaskRunner _taskRunner = null!;

    /// <summary>The weapon controller is aiming at a target.</summary>
    public bool EnableIK { get; set; }

    protected Animator Body => _animator;
    protected IPlayerWeapon? PlayerWeapon { get; private set; }

    public void Initialization(
        IUserInterfaceService userInterfaceService, IPlayerService playerService, IPlayerWeapon playerWeapon,
        IPlayerAudio playerAudio, ITaskRunner taskRunner) =>
        (_playerService, PlayerWeapon, _playerAudioController, _taskRunner) = (playerService, playerWeapon, playerAudio, taskRunner);

    public virtual void PlayerSpeedChanged(float currentSpeed, float maxSpeed)
    {
        if (!_playerService.IsPlayerAlive)
            return;

        var share = currentSpeed / maxSpeed;
        // The comparison also catches 0 / 0: NaN is not greater than 0, so the animator gets 0 and
        // the footsteps stop.
        _animator.SetFloat(PlayerSpeedParameter, share > 0 ? share : 0);
        // The gait is picked by the raw speed, not by the share: 0.3 walks, while 0.4 already
        // runs.
        if (share > 0)
            _playerAudioController.StartMovement(currentSpeed < PLAYER_WALK_SPEED);
        else
            _playerAudioController.StopMovement();
    }

    public void PlayAttackAnimation(string weaponId, float animationSpeed)
    {
        if (_playerService.IsPlayerAlive && TriggerOf(weaponId) is { } trigger)
            _animator.SetTrigger(trigger);
        _animator.SetFloat(ANIMATION_SPEED_PARAM, animationSpeed);
    }

    /// <summary>A spear throw is never taken back.</summary>
    public void ResetAttackTrigger(string weaponId)
    {
        if (TriggerOf(weaponId) is { } trigger && trigger != ThrowingSpear)
            _animator.ResetTrigger(trigger);
    }

    public void ResetAnimator()
    {
        // The spear and fire-lighting triggers are not in this list, so a pending one survives the
        // reset.
        foreach (var trigger in (ReadOnlySpan<int>)[ToPickaxe, ShootingArrow, ToAx, StandUp, Faint])
            _animator.ResetTrigger(trigger);
    }

    public void PlayDieAnimation()
    {
        // The reset has to come first: it clears Faint too, and would cancel the trigger set
        // below.
        ResetAnimator();
        _animator.SetTrigger(Faint);
    }

    public void PlaySpawnAnimation() => _animator.SetTrigger(StandUp);

    public void PlayLightFirePlaceAnimation(ITraceable firePlace, Action? onDone)
    {
        _playerService.LookAtTarget(firePlace);
        _animator.SetTrigger(TurnOnFirePlace);
        _taskRunner.StartCoroutineTask(HoldTorch(onDone));
    }

    /// <summary>
    /// Ids without an attack animation give null, which callers take as no trigger to set or reset.
    /// </summary>
    private static int? TriggerOf(string weaponId) => weaponId switch
    {
        "AxeWeapon" => ToAx,
        "PickaxeWeapon" => ToPickaxe,
        "Bow" => ShootingArrow,
        "Spear" => ThrowingSpear,
        _ => null,
    };

    private IEnumerator<Wait> HoldTorch(Action? onDone)
    {
        // StateLength is read after this wait, so the animator has had the rest of the frame to
        // act on the trigger set just before the coroutine started.
        yield return Wait.EndOfFrame;
        _torchObject.SetActive(true);
        yield return Wait.Seconds(_animator.StateLength);
        _torchObject.SetActive(false);
        // Runs after the torch is hidden, so the callback finds the lighting finished.
        onDone?.Invoke();
    }
}
