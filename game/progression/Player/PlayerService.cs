/*
 * Runs the player's character from spawn through fainting to respawn, and ties its wardrobe and
 * walking speed to saved state. The constructor subscribes to stamina events and asks storage for
 * the model, which arrives through a callback; SpawnPlayer must then take the character from the
 * pool before the position, clothes or animation members can be used. The speed level lives in the
 * upgrade service, and speed and price are computed from it on request. When stamina ends, a
 * coroutine marks the player as not alive, waits, respawns the character and waits again.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IPlayerService"/>
public sealed class PlayerService : IPlayerService
{
    private const float BASE_MOVE_SPEED = 1.3f;
    private const float MOVE_SPEED_MULTI = 0.1f;
    private const int BASE_MOVE_SPEED_UPGRADE_PRICE = 50;
    private const int MAX_MOVE_SPEED_UPGRADE = 6;

    // Seconds that a fainted player lies still, and then takes to get up at the start.
    private const float FAINT_TIME = 4.5f;
    private const float WAKE_TIME = 6;

    private readonly Vector3 _playerStartPosition = new(30, 0.87f, 1.84f);
    private readonly IPool _pool;
    private readonly ITaskRunner _taskRunner;
    private readonly ICameraService _cameraService;
    private readonly IUpgradeService _upgradeService;
    private readonly ICurrencyService _currencyService;
    private readonly IToastNotificationService _toastService;
    private readonly IUserInterfaceService _userInterfaceService;
    private PlayerConfigDataModel _dataModel = null!;
    private MainCharacter _mainCharacter = null!;

    public PlayerService(IPool pool, IEvent eventBus, ITaskRunner taskRunner, IUpdateTask updateTask,
        IResourceGeneratorService resourceGeneratorService, ICameraService cameraService, IStorage storage,
        IUpgradeService upgradeService, ICurrencyService currencyService, IToastNotificationService toastService,
        IUserInterfaceService userInterfaceService)
    {
        _pool = pool;
        _taskRunner = taskRunner;
        _cameraService = cameraService;
        _upgradeService = upgradeService;
        _currencyService = currencyService;
        _toastService = toastService;
        _userInterfaceService = userInterfaceService;
        eventBus.ListenToEvent<float, bool>(EEventType.OnStaminaUpdated, StaminaUpdated);
        storage.LoadingModelAsync<PlayerConfigDataModel>(
            PlayerConfigDataModel.FILE_NAME, PlayerConfigDataModel.IS_ENCRYPT, model => _dataModel = model);
    }

    public bool IsPlayerSpawned => _mainCharacter is not null;
    public string? CurrentPlayerClothId => _dataModel.ClotheSetId;
    /// <summary>
    /// Set by SpawnPlayer, and false for the 10.5 seconds of Faint: 4.5 lying still and 6 getting
    /// up.
    /// </summary>
    public bool IsPlayerAlive { get; private set; }
    public Vector3 PlayerPosition => _mainCharacter.Position;
    public Vector3 PlayerForward => _mainCharacter.Forward;
    public ITraceable PlayerTraceablePoint => _mainCharacter;
    public float MoveSpeed => MoveSpeedAt(MoveSpeedLevel);
    public float NextLevelMoveSpeed => MoveSpeedAt(MoveSpeedLevel + 1);
    public int MoveSpeedLevel => _upgradeService.GetUpgradeLevel(UpgradeItemKey.PLAYER_SPEED_LEVEL_ID);
    public int MaxMoveSpeedUpgradeLevel => MAX_MOVE_SPEED_UPGRADE;

    /// <summary>There is nothing to read at start-up: the level asks for the character when it is ready.</summary>
    public void Initialization()
    {
    }

    /// <summary>
    /// The clothes go on after Setup, and their id comes from the saved model, so the model must
    /// have been loaded by now.
    /// </summary>
    public void SpawnPlayer()
    {
        _mainCharacter = _pool.GetGameBehavior<MainCharacter>(MainCharacter.POOL_NAME)
            ?? throw new InvalidOperationException("The player's pool holds no character.");
        _mainCharacter.Setup(_playerStartPosition, Quaternion.Identity);
        _cameraService.ChangeCameraTarget(_mainCharacter.CameraTarget);
        _mainCharacter.SetClothe(CurrentPlayerClothId);
        IsPlayerAlive = true;
    }

    public void LookAtTarget(ITraceable target) => _mainCharacter.LookAtTarget(target);

    public void UpgradeMoveSpeedLevel() =>
        _upgradeService.TryBuyLevel(UpgradeItemKey.PLAYER_SPEED_LEVEL_ID, GetMoveSpeedUpgradePrice(), _currencyService, _toastService);

    public int GetMoveSpeedUpgradePrice() => GetMoveSpeedUpgradePrice(MoveSpeedLevel);

    /// <summary>
    /// Linear in the level already held: going from level 0 to 1 costs 50, and from 5 to 6 costs
    /// 300.
    /// </summary>
    public int GetMoveSpeedUpgradePrice(int level) => BASE_MOVE_SPEED_UPGRADE_PRICE * (level + 1);

    /// <summary>
    /// Updates the saved model as well as the live character, so that a later SpawnPlayer, which
    /// reads CurrentPlayerClothId, puts on the same set.
    /// </summary>
    public void SetPlayerClothe(string setId)
    {
        _dataModel.SetClotheSet(setId);
        _mainCharacter.SetClothe(setId);
    }

    public bool IsClothPurchased(string setId) => _dataModel.IsClothPurchased(setId);

    public void SetClothPurchased(string setId) => _dataModel.SetClothPurchased(setId);

    public void PlayLightFirePlaceAnimation(ITraceable firePlace, Action? onDone)
    {
        _userInterfaceService.LockInputs();
        // The callback runs onDone while input is still locked, and unlocks only afterwards; a
        // null onDone just skips to the unlocking.
        _mainCharacter.LightFirePlace(firePlace, () =>
        {
            onDone?.Invoke();
            _userInterfaceService.UnlockInputs();
        });
    }

    /// <summary>
    /// Each level adds a tenth of the base speed, without compounding: level 0 gives 1.3, level 1
    /// gives 1.43 and level 6 gives 2.08.
    /// </summary>
    private static float MoveSpeedAt(int level) => BASE_MOVE_SPEED + (level * BASE_MOVE_SPEED * MOVE_SPEED_MULTI);

    private void StaminaUpdated(float stamina, bool isEnded)
    {
        // Updates that do not end the stamina are ignored; the amount itself is not looked at.
        if (isEnded)
            _taskRunner.StartCoroutineTask(Faint());
    }

    private IEnumerator<Wait> Faint()
    {
        IsPlayerAlive = false;
        yield return Wait.Seconds(FAINT_TIME);
        _mainCharacter.ReSpawn(_playerStartPosition, Quaternion.Identity);
        yield return Wait.Seconds(WAKE_TIME);
        IsPlayerAlive = true;
    }
}
