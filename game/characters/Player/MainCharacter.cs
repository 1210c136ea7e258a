/*
 * Wires the character's controllers together and passes events, frame updates and trigger contacts
 * on to them. Initialize stores the services and must run before OnPopOut, which subscribes to
 * input, weapon and animal events and to the late update; OnPushBack undoes those subscriptions.
 * Input events only record the wanted movement, and CharacterUpdate carries it out once per late
 * update. Staying at a resource destination starts a payment, during which ConsumeResource takes
 * items from the backpack and ConsumeDone reports what is still owed.
 */
namespace Tovrenna.Managements;

/// <summary>The player's figure. It hosts the controllers that walk, mine, shoot and collect, and pays into cost points.</summary>
public sealed class MainCharacter : Behaviour,
    IPoolable, ITriggerExitListener, ITriggerStayLongEnoughListener, IResourceSource, ITraceable, IPlayerAction, ICustomizable
{
    public const string PLAYER_ID = "Player";
    public const string POOL_NAME = "Player";

    // How far ahead of the character the camera looks.
    private const float CAMERA_OFFSET = 1.5f;

    [Authored] private CharacterMovementController _characterMovementController = null!;
    [Authored] private CharacterAnimationControllerV2 _characterAnimationController = null!;
    [Authored] private BackpackController _backpackController = null!;
    [Authored] private PlayerWeaponController _weaponManager = null!;
    [Authored] private BaseTriggerSection _triggerSection = null!;
    [Authored] private PlayerMiningController _playerMining = null!;
    [Authored] private PlayerUIController _playerUIController = null!;
    [Authored] private DialoguePoint _dialoguePoint = null!;
    [Authored] private PlayerAudioController _playerAudioController = null!;
    [Authored] private SceneObject _staminaRegenParticles = null!;
    [Authored] private CustomizationController _customizationController = null!;

    private CharacterCameraController _cameraController = null!;
    private IResourceManipulator _resourceManipulator = null!;
    private IBackpackService _backpackService = null!;
    private IEvent _event = null!;
    private IPlayerService _playerService = null!;
    private IUpdateTask _updateTask = null!;
    private ICustomizationService _customizationService = null!;
    private IToastNotificationService _toastNotificationService = null!;
    /// <summary>
    /// The destination being paid, or null when none is; OnTriggerExited uses it to tell whether
    /// the payment must stop.
    /// </summary>
    private IResourceDestination? _resourceDestination;

    public string PoolName => POOL_NAME;
    public string Id => PLAYER_ID;
    public Vector3 Position => Transform.Position;
    public Vector3 Forward => Transform.Forward;
    public ITraceable CameraTarget => _cameraController;
    public float RequiredStayTime { get; private set; }
    /// <summary>
    /// True while at least one object in the mining controller's reach can take damage, even
    /// between two blows.
    /// </summary>
    public bool IsMining => _playerMining.CanMineAnything();

    public bool HealEffectActivation
    {
        get => _staminaRegenParticles.IsActive;
        set => _staminaRegenParticles.SetActive(value);
    }

    bool IPlayerAction.EnableIK
    {
        set => _characterAnimationController.EnableIK = value;
    }

    public void Initialize(
        IToastNotificationService toastNotificationService, IDialogueService dialogueService, IEvent eventBus,
        IBackpackService backpackService, IUpdateTask updateTask, IVariableDatabase variableDatabase,
        IWeaponService weaponService, IResourceManipulator resourceManipulator, ITaskRunner taskRunner,
        IPlayerService playerService, ITimerTask timerTask, IPool pool, ISpriteDatabase spriteDatabase,
        IVibrationService vibrationService, IUpgradeService upgradeService, ICustomizationService customizationService,
        IUserInterfaceService userInterfaceService)
    {
        _toastNotificationService = toastNotificationService;
        _updateTask = updateTask;
        _backpackService = backpackService;
        _playerService = playerService;
        _resourceManipulator = resourceManipulator;
        _event = eventBus;
        _customizationService = customizationService;
        // Holds the Transform itself rather than a position, so CameraTarget moves along with the
        // character.
        _cameraController = new CharacterCameraController(Transform, CAMERA_OFFSET);
        RequiredStayTime = variableDatabase.GetVariable<float>(VariableKey.ManaPoolRequiredStayTimeKey);

        _weaponManager.Initialization(weaponService, this, taskRunner, _playerAudioController, this, PLAYER_ID);
        _triggerSection.Initialize(this, null, this);
        // The mining controller is passed in so that each step can be cut short against the object
        // being worked.
        _characterMovementController.Initialization(Transform, playerService, _playerMining);
        // The weapon controller goes in as the source of the current target, which the
        // head-turning subclass reads.
        _characterAnimationController.Initialization(
            userInterfaceService, playerService, _weaponManager, _playerAudioController, taskRunner);
        _playerAudioController.Initialize();
        _backpackController.Initialize(backpackService, _playerAudioController, toastNotificationService);
        _playerUIController.Initialization();
        // Control runs both ways here: the mining controller calls StartAttackAnimation on this
        // object to swing, and ResetAttackTrigger when a worked object leaves its reach.
        _playerMining.Initialize(this, ResetAttackTrigger, playerService, weaponService, vibrationService, _playerAudioController);
        _dialoguePoint.Initialization(PLAYER_ID, dialogueService);
        _customizationController.Initialize(customizationService, this);
        HealEffectActivation = false;

        LightLimiter.Initialization(Transform);
        updateTask.RegisterFixedUpdateTask(LightLimiter.LightFixUpdate);
    }

    public void OnPopOut()
    {
        _updateTask.RegisterLateUpdateTask(CharacterUpdate);
        _event.ListenToEvent<IAnimal, string>(EEventType.OnAnimalDied, _weaponManager.AnimalDead);
        _event.ListenToEvent<Vector3, float, float>(EEventType.OnUserInputChanged, UserInputChanged);
        _event.ListenToEvent<string>(EEventType.OnWeaponCollected, _weaponManager.SpawnWeapon);
    }

    /// <summary>
    /// Mirrors OnPopOut entry by entry. Delegates made from the same method on the same object
    /// compare equal, so these match the ones registered there. A subscription added to one method
    /// needs its counterpart in the other, or a pooled character would go on reacting.
    /// </summary>
    public void OnPushBack()
    {
        _updateTask.UnRegisterLateUpdateTask(CharacterUpdate);
        _event.RemoveEventListener<IAnimal, string>(EEventType.OnAnimalDied, _weaponManager.AnimalDead);
        _event.RemoveEventListener<Vector3, float, float>(EEventType.OnUserInputChanged, UserInputChanged);
        _event.RemoveEventListener<string>(EEventType.OnWeaponCollected, _weaponManager.SpawnWeapon);
    }

    public void Setup(Vector3 position, Quaternion rotation)
    {
        (Transform.Position, Transform.Rotation) = (position, rotation);
        // Weapons are set up here but not in ReSpawn, which moves the same figure and plays the
        // stand-up animation instead.
        _weaponManager.Setup();
    }

    public void ReSpawn(Vector3 position, Quaternion rotation)
    {
        (Transform.Position, Transform.Rotation) = (position, rotation);
        _characterAnimationController.PlaySpawnAnimation();
    }

    public void Die() => _characterAnimationController.PlayDieAnimation();

    public void LightFirePlace(ITraceable firePlace, Action? onDone) =>
        _characterAnimationController.PlayLightFirePlaceAnimation(firePlace, onDone);

    public void LookAtTarget(ITraceable target) => _characterMovementController.LookAtTarget(target);

    public void SetClothe(string? clotheSetId)
    {
        // When the service has no data for the id, the character keeps what it is wearing.
        if (_customizationService.GetClotheSetData(clotheSetId) is { } set)
            _customizationController.SetClotheSet(set);
    }

    public void StartAttackAnimation(string weaponId, float animationSpeed)
    {
        // The weapon is made current before its swing is triggered, so the animation starts with
        // the right one selected.
        _weaponManager.SetCurrentWeapon(weaponId);
        _characterAnimationController.PlayAttackAnimation(weaponId, animationSpeed);
    }

    public void ResetAttackTrigger(string weaponId) => _characterAnimationController.ResetAttackTrigger(weaponId);

    public void OnStayedLongEnough(Collider other)
    {
        if (other.GetComponent<IResourceDestination>() is not { } destination)
            return;

        // A later destination replaces an earlier one, so leaving the earlier one afterwards does
        // not stop the new payment.
        _resourceDestination = destination;
        _resourceManipulator.StartSending(this, destination, Transform);
    }

    public void OnTriggerExited(Collider other)
    {
        // The null test matters: without it, a collider that has no destination would equal the
        // empty field and stop the sending.
        if (_resourceDestination is null || other.GetComponent<IResourceDestination>() != _resourceDestination)
            return;

        _resourceManipulator.StopSending();
        _resourceDestination = null;
    }

    /// <summary>
    /// Pays up to the asked amount from the backpack. A negative rest is taken as the shortfall:
    /// asked for 5 with a rest of -2, it pays 3 and has run out. With a rest of 3 it pays the full
    /// 5 and has not; a rest of 0 pays all 5 but still counts as run out.
    /// </summary>
    public (int Paid, bool RanOut) ConsumeResource(IResourceInfo info)
    {
        var rest = _backpackService.RemoveCollectible(info.Id, info.Amount);
        var type = _backpackService.IdToCollectibleType(info.Id);
        var paid = info.Amount + Math.Min(rest, 0);
        if (rest > 0)
            _playerAudioController.PlayPutItemSound(type);
        _event.BroadcastEvent(EEventType.OnCollectableItemWithdrawed, type, paid, true);
        return (paid, rest <= 0);
    }

    public void ConsumeDone(bool isSourceEnd, IResourceDestination resourceDestination)
    {
        // A payment that ended for another reason than an empty source needs no message.
        if (!isSourceEnd)
            return;

        foreach (var owed in resourceDestination.ResourcedInfo)
        {
            // Entries already paid in full are skipped, so there is one toast for each resource
            // still owed.
            if (owed.Amount > 0)
                _toastNotificationService.ShowToast(Toast.ITEM_NEEDED(owed.Id), owed.Id, Toast.LIFE_TIME);
        }
    }

    private void UserInputChanged(Vector3 movement, float heading, float strength)
    {
        _characterMovementController.UserInputChanged(movement, heading, strength);
        // The drag's strength is given against a maximum of 1, so it serves directly as the
        // animator's speed share.
        _characterAnimationController.PlayerSpeedChanged(strength, 1);
    }

    private void CharacterUpdate()
    {
        // A dead character neither walks, falls, aims nor mines, since gravity is applied in
        // UpdateMovement too. Movement runs before mining, so blows are struck from this frame's
        // position.
        if (_playerService.IsPlayerAlive)
        {
            _characterMovementController.UpdateMovement();
            _weaponManager.UpdateTask();
            _playerMining.UpdateTask();
        }

        // These run for a dead character as well, so sounds, backpack items and the interface keep
        // updating.
        _playerAudioController.UpdateAudio();
        _backpackController.UpdateGradualItem();
        _playerUIController.UpdateTransform();
    }
}
