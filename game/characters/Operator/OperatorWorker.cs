/*
 * Holds the worker's current errand and answers the searches from which its idle state picks the
 * next one. Initialize stores the services and the state machine; Setup must follow, as it reads
 * the worker's goods and fills the machine. Each errand is a walk and then an action at its end:
 * collecting, storing or mining, after which the worker is idle again. A destination that came to
 * nothing can be shunned for a while, and the Find methods then hold it back so that the worker
 * does not choose it over and over.
 */
namespace Tovrenna.Managements;

/// <summary>A woodcutter or miner: strikes the nearest source of its goods, gathers what falls and carries it to a store.</summary>
public sealed class OperatorWorker : BaseNpc, IWorker, ICarrier, IExtractor, IWorkerTarget
{
    public const string POOL_NAME = "OperatorWorker";

    // Both are compared with a squared distance.
    private const float MINING_STOP_DISTANCE = 8;
    /// <summary>
    /// The roots give the real distances: about 2.83 units for mining and 1.22 for items and
    /// stores.
    /// </summary>
    private const float DEFAULT_STOP_DISTANCE = 1.5f;

    private const float LOOK_DURATION = 0.3f;

    // Seconds for which a target that could not be reached is passed over.
    private const float SHUN_TIME = 30;

    // The key of its entry in "WorkersCollection", whatever pool it comes from.
    [Authored] private string _id = null!;
    [Authored] private WorkerBackpackController _workerBackpackController = null!;

    /// <summary>
    /// Maps a target to the Time.Now at which it may be chosen again. An entry past its time no
    /// longer blocks anything, and shunning the target again overwrites it.
    /// </summary>
    private readonly Dictionary<ITraceable, float> _shunnedUntil = [];
    private ICollectableItemService _collectableItemService = null!;
    private IWorldSectionsService _worldSectionsService = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IEvent _event = null!;
    private IWorkerService _workerService = null!;
    /// <summary>
    /// Empty until Setup asks the worker service for the types that belong to this worker's _id.
    /// </summary>
    private IReadOnlyList<ECollectableItemType> _collectibleSourceItem = [];
    private ITraceable? _currentDestination;
    /// <summary>
    /// Where the worker stood when Setup ran, so it should be put in its place before that call.
    /// </summary>
    private Vector3 _home;

    public override string Id => _id;

    public override string PoolName => POOL_NAME;

    public override float MoveSpeed => 5;

    public EWorkerType WorkerType => EWorkerType.Operator;

    public int Capacity => 100;

    public float DropRate => 1;

    public IStore? SelectedStore { get; private set; }

    public EWorkerTargetType WorkerTargetType { get; private set; } = EWorkerTargetType.None;

    public IResourceGeneratorItem? ResourceGeneratorItem { get; private set; }

    internal IWorkerBackpackController Backpack => _workerBackpackController;

    /// <summary>
    /// Set by the idle state when it picks an item. The collecting state reads it to see whether
    /// the item was picked up.
    /// </summary>
    internal PickupWatch WantedItem { get; } = new();

    public void Initialize(ICollectableItemService collectableItemService, IStateMachine stateMachine, IUpdateTask updateTask,
        IWorldSectionsService worldSectionsService, IResourceGeneratorService resourceGeneratorService, IEvent eventBus,
        IWorkerService workerService, ITimerTask timerTask)
    {
        InitializeNpc(updateTask, WORKER_SPEED_PARAMETER);
        StateMachine = stateMachine;
        _collectableItemService = collectableItemService;
        _worldSectionsService = worldSectionsService;
        _resourceGeneratorService = resourceGeneratorService;
        _event = eventBus;
        _workerService = workerService;
    }

    public override void Setup(string id)
    {
        Backpack.Initialize(_id, _event, _workerService, _resourceGeneratorService);
        _collectibleSourceItem = _workerService.GetWorkerCollectableTypes(_id);
        // The second starting point for FindMine and FindStore, used when the nearest choice from
        // here is shunned.
        _home = Position;
        AddStates(StateMachine!);
    }

    /// <summary>
    /// The target's height is swapped for the worker's own, so that it turns on the spot without
    /// tilting up or down.
    /// </summary>
    public void LookAt(ITraceable target) => Transform.TweenLookAt(target.Position with { Y = Position.Y }, LOOK_DURATION);

    public ITraceable? GetCurrentDestination() => _currentDestination;

    public void SetCurrentDestination(ITraceable destination) => _currentDestination = destination;

    public void SetTargetType(EWorkerTargetType targetType) => WorkerTargetType = targetType;

    public void SetSelectedStore(IStore store) => SelectedStore = store;

    public void SetSelectedResourceGenerator(IResourceGeneratorItem generator) => ResourceGeneratorItem = generator;

    public void DropItem() { }

    /// <summary>Keeps the present destination out of the next choices, which would otherwise find it nearest for ever.</summary>
    internal void ShunDestination() => _shunnedUntil[_currentDestination!] = Time.Now + SHUN_TIME;

    /// <summary>
    /// Only the nearest item is considered. If that one is shunned the result is null, even with
    /// others lying further off, and the idle state goes on to look for a mine.
    /// </summary>
    internal ICollectableItem? FindItem() =>
        NotShunned(_collectableItemService.GetNearestCollectibleItem(_collectibleSourceItem, Position, Position, checkRadius: true));

    // Next to something out of reach it looks again from home, where the work is.
    internal IResourceGeneratorItem? FindMine() =>
        MineNear(Position) is { } nearest ? NotShunned(nearest) ?? NotShunned(MineNear(_home)) : null;

    /// <summary>
    /// Suppose store A is nearest but shunned: the search is repeated from home, and store B is
    /// returned if it is nearest there. If home also leads to A, the result is null. When the first
    /// search finds no store at all, the second is not made.
    /// </summary>
    internal IStore? FindStore() => StoreNear(Position) is { } nearest ? NotShunned(nearest) ?? NotShunned(StoreNear(_home)) : null;

    private IResourceGeneratorItem? MineNear(Vector3 point) =>
        _resourceGeneratorService.GetNearestFreeResourceGenerator(point, _collectibleSourceItem);

    private IStore? StoreNear(Vector3 point) => _worldSectionsService.GetNearestStore(point, _collectibleSourceItem);

    /// <summary>
    /// A target shunned at time 100 is held back until 130: at 120 this gives null, at 130 the
    /// target again. One that was never shunned reads as 0 and passes, and a null target stays
    /// null.
    /// </summary>
    private T? NotShunned<T>(T? target) where T : class =>
        target is ITraceable traceable && _shunnedUntil.GetValueOrDefault(traceable) > Time.Now ? null : target;

    private void AddStates(IStateMachine machine)
    {
        var idle = new OperatorWorkerIdleState(this);
        // The three walks share one class, so each is given an id of its own to tell them apart.
        var moveToItem = new OperatorWorkerMoveToTargetState(this, "moveToCollectItem");
        var collecting = new OperatorWorkerCollectingState(this);
        var moveToStore = new OperatorWorkerMoveToTargetState(this, "moveToStore");
        var storing = new OperatorWorkerStoringState(this);
        var moveToMine = new OperatorWorkerMoveToTargetState(this, "moveToMine");
        var mining = new OperatorWorkerMiningState(this);
        // One instance serves all three walks, so anything it remembers is shared between them.
        var giveUp = new OperatorWorkerGiveUpTransition(this, idle);

        // Priority is settled in OperatorWorkerIdleState, which tries an item, then a mine, then a
        // store, and sets at most one target type in an update.
        machine.AddState(idle,
            new OperatorWorkerOnMineSelectedTransition(this, moveToMine),
            new OperatorWorkerOnCollectableItemSelectedTransition(this, moveToItem),
            new OperatorWorkerOnStoreSelectedTransition(this, moveToStore));
        machine.AddState(moveToItem, new OperatorWorkerReachToTargetTransition(this, DEFAULT_STOP_DISTANCE, collecting), giveUp);
        machine.AddState(collecting, new OperatorWorkerBackToIdleTransition(idle));
        machine.AddState(moveToStore, new OperatorWorkerReachToTargetTransition(this, DEFAULT_STOP_DISTANCE, storing), giveUp);
        machine.AddState(storing, new OperatorWorkerStoreToIdleTransition(this, idle));
        // Mining uses the longer distance, so the worker strikes from further off than it collects
        // or stores.
        machine.AddState(moveToMine, new OperatorWorkerReachToTargetTransition(this, MINING_STOP_DISTANCE, mining), giveUp);
        machine.AddState(mining, new OperatorWorkerMiningToIdleTransition(this, idle));
    }
}
