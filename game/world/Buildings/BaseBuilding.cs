/*
 * Takes a building through its life by a state machine, and links it to payment, its data and its
 * zone. Initialization must come first, as it fetches the services and data that Setup needs;
 * Setup then registers the building, builds the machine and has OnUpdate drive it. The states are
 * given the building, so they can work its Show and Hide methods. When the price is paid,
 * OnReadyForUpgrade tells the transition that leads out of the payable state. Activate opens the
 * zone, where a long enough stay by the player leads to OpenScreen.
 */
namespace Tovrenna.Managements;

/// <summary>
/// A building: locked, then priced, then waiting for a worker, then ready, with a zone in which to open its screen.
/// </summary>
public abstract class BaseBuilding : Behaviour, IBuilding, IResourceUpgradable, ITriggerStayLongEnoughListener
{
    public const float REQUIRED_STAY_TIME = 1;

    // The key of its data and of its record in the ledger.
    [Authored] private string _id = null!;
    [Authored] private ResourceUpgradeController _resourceUpgradeController = null!;
    [Authored] private NavigationObstacle _navmeshObstacle = null!;
    [Authored] private Label? _buildingNameLabel;
    // Where its worker stands.
    [Authored] private Transform _sellerPoint = null!;
    [Authored] private SceneObject? _lockObject;
    [Authored] private SceneObject? _needsWorkerObject;
    // The finished building.
    [Authored] private SceneObject _meshObject = null!;
    // What stands there until it is paid.
    [Authored] private SceneObject? _placeHolderObject;
    // The zone in which the player opens its screen.
    [Authored] private BaseTriggerSection? _triggerSection;
    // Shows no price until a mission activates its id.
    [Authored] private bool _canLock;

    /// <summary>
    /// Kept because Setup and GetUpgradeData fetch further services after Initialization is over.
    /// </summary>
    private IServiceProvider _services = null!;

    public virtual string Id => _id;
    public virtual ITraceable UpgradeTraceable => _resourceUpgradeController;
    public virtual EBuildingType BuildingType => BuildingData.BuildingType;
    public virtual bool UsingState => true;
    /// <summary>
    /// Reading this may do work: GetUpgradeData creates the record when the ledger has none.
    /// </summary>
    public virtual IPersistResourceStorage UpgradeData => GetUpgradeData();
    public virtual float RequiredStayTime => REQUIRED_STAY_TIME;
    /// <summary>
    /// A building without a zone is placed by its own transform.
    /// </summary>
    public virtual Vector3 Position => _triggerSection?.Position ?? Transform.Position;
    public virtual Vector3 SellerPosition => _sellerPoint.Position;

    protected IStateMachine StateMachine { get; private set; } = null!;
    /// <summary>
    /// Null until CreateStateMachine sets it. An override that builds other states has to set it
    /// too, or the machine is not told of the payment.
    /// </summary>
    protected IBuildingUnlockListener? BuildingUnlockListener { get; set; }
    protected IBuildingData BuildingData { get; private set; } = null!;
    protected IUserInterfaceService UserInterfaceService { get; private set; } = null!;
    protected IBuildingService BuildingService { get; private set; } = null!;
    protected IResourceGeneratorService ResourceGeneratorService { get; private set; } = null!;
    protected IWorldSectionsService WorldSectionsService { get; private set; } = null!;
    protected IEvent Event { get; private set; } = null!;
    protected IUpgradeService UpgradeService { get; private set; } = null!;
    protected IPool Pool { get; private set; } = null!;
    protected ResourceUpgradeController ResourceUpgradeController => _resourceUpgradeController;

    protected bool ActiveMesh
    {
        set => _meshObject.SetActive(value);
    }

    public virtual void Initialization(IServiceProvider serviceProvider)
    {
        _services = serviceProvider;
        StateMachine = serviceProvider.Require<IStateMachine>();
        UserInterfaceService = serviceProvider.Require<IUserInterfaceService>();
        BuildingService = serviceProvider.Require<IBuildingService>();
        ResourceGeneratorService = serviceProvider.Require<IResourceGeneratorService>();
        WorldSectionsService = serviceProvider.Require<IWorldSectionsService>();
        Event = serviceProvider.Require<IEvent>();
        UpgradeService = serviceProvider.Require<IUpgradeService>();
        Pool = serviceProvider.Require<IPool>();
        // Fails at once on an id with no data, so the later code can use BuildingData without a
        // null check.
        BuildingData = BuildingService.GetBuildingData(_id)
            ?? throw new InvalidOperationException($"{VariableKey.BuildingsCollection} has no entry for the building '{_id}'.");
        _triggerSection?.Initialize(null, null, this);
        // The zone stays off until Activate, so the player cannot open the screen of a building
        // that is not in use yet.
        _triggerSection?.SceneObject.SetActive(false);
    }

    /// <summary>Brings the building to life, once its world part is free.</summary>
    public virtual void Setup()
    {
        _resourceUpgradeController.Initialization(this, _services);
        BuildingService.RegisterBuilding(this);
        // The states are put in place before the update task is registered, so that OnUpdate does
        // not drive an empty machine.
        CreateStateMachine();
        _services.Require<IUpdateTask>().RegisterUpdateTask(OnUpdate);
        _buildingNameLabel?.Text = BuildingData.BuildingName;
    }

    public virtual void Activate()
    {
        _triggerSection?.SceneObject.SetActive(true);
        WorldSectionsService.RegisterBuilding(this);
    }

    public virtual void ShowLock() => _lockObject?.SetActive(true);

    public virtual void HideLock() => _lockObject?.SetActive(false);

    public virtual void ShowCost() => _resourceUpgradeController.UIActivation = true;

    public virtual void HideCost() => _resourceUpgradeController.UIActivation = false;

    public virtual void ShowNeedsWorker() => _needsWorkerObject?.SetActive(true);

    public virtual void HideNeedsWorker() => _needsWorkerObject?.SetActive(false);

    public virtual void ShowMesh() => ActiveMesh = true;

    public virtual void HideMesh() => ActiveMesh = false;

    public virtual void ShowPlaceHolder() => _placeHolderObject?.SetActive(true);

    public virtual void HidePlaceHolder() => _placeHolderObject?.SetActive(false);

    public virtual void SetNavmeshObstacleEnable(bool enable) => _navmeshObstacle.Enabled = enable;

    /// <summary>
    /// The most the building takes of a resource is its amount in the unlock price, and 0 for one
    /// that is not in the price.
    /// </summary>
    public virtual int GetResourceMaxLimit(string resourceId) => AmountIn(BuildingData.UnlockCost, resourceId);

    /// <summary>
    /// A ledger record does not mark its ledger when resources are paid into it, so the service is
    /// told here.
    /// </summary>
    public virtual void OnFlushResources() => UpgradeService.SetDirty();

    public virtual void OnReadyForUpgrade()
    {
        // The machine's own transition hears of the payment before the listeners of the event do.
        BuildingUnlockListener?.OnBuildingUnlocked();
        Event.BroadcastEvent(EEventType.OnBuildingUnlocked, BuildingData.Id);
    }

    public virtual void OnStayedLongEnough(Collider other)
    {
        // Other colliders can stay in the zone too, and they must not open the screen.
        if (other.IsPlayer())
            OpenScreen();
    }

    /// <summary>
    /// For a price of 20 wood and 5 stone, asking for stone gives 5 and asking for gold gives 0. A
    /// null price also gives 0, and if a resource is listed twice the first entry counts.
    /// </summary>
    protected static int AmountIn(ICostInfo? price, string resourceId) =>
        price?.ResourcesInfo.FirstOrDefault(resource => resource.Id == resourceId)?.Amount ?? 0;

    /// <summary>The player has stayed in the zone; most kinds have a screen to show.</summary>
    protected virtual void OpenScreen()
    {
    }

    protected virtual void CreateStateMachine()
    {
        // A transition takes the state it leads to, so the target states are made before the
        // transitions.
        var canBePaid = new BuildingCanBePaidState(this);
        var needsWorker = new BuildingNeedsWorkerState(this, BuildingService);
        var ready = new BuildingReadyState(this, BuildingData, Pool, UpgradeService);
        // This one object is both the way out of the payable state and the listener that
        // OnReadyForUpgrade calls, so the same instance must go to both places.
        var paid = new BuildingCanBePaidToNeedsWorkerTransition(needsWorker, this, BuildingService);
        BuildingUnlockListener = paid;

        StateMachine.AddState(new BuildingLockedState(this),
            new BuildingLockedToCanBePaidTransition(canBePaid, _id, UpgradeService, _canLock));
        StateMachine.AddState(canBePaid, paid);
        StateMachine.AddState(needsWorker, new BuildingNeedsWorkerToReadyTransition(ready, BuildingData, BuildingService));
        // No transition is given, so the chain ends here.
        StateMachine.AddState(ready);
    }

    /// <summary>
    /// An override has to call this, or update the machine itself, for the building to change
    /// state.
    /// </summary>
    protected virtual void OnUpdate() => StateMachine.UpdateMachine();

    protected virtual IPersistUpgradeData GetUpgradeData()
    {
        // An existing record is returned as it is, so what has been paid already is kept.
        if (UpgradeService.GetUpgradeData(BuildingData.Id) is { } record)
            return record;
        // Reached when the fireplace has no record yet, so the lighting animation belongs to its
        // first use and is not played for one found in the ledger.
        if (BuildingType == EBuildingType.FirePlace)
            _services.Require<IPlayerService>().PlayLightFirePlaceAnimation(this, null);
        // The new record starts from the resources of the unlock price, which are what the player
        // then has to pay.
        return UpgradeService.AddNewResourceInfo(BuildingData.Id, BuildingData.UnlockCost.ResourcesInfo);
    }
}
