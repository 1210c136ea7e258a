namespace Tovrenna.Managements;

/// <summary>Would walk to a workstation and draw its currency. Nothing sends it to one, so it stands where it appeared.</summary>
public sealed class CollectorWorker : BaseNpc, IWorker, ICollector, ITransition
{
    public const string POOL_NAME = "CollectorWorker";

    private const float INITIAL_COLLECT_RATE = 1;
    private const float INITIAL_COLLECT_RANGE = 20;

    [Authored] private ECurrencyType[] _itemTypes = [];

    private IWorkerService _workerService = null!;
    private bool _reachedTarget;

    public override string PoolName => POOL_NAME;

    public EWorkerType WorkerType => EWorkerType.Collector;

    public Vector3 WorkerPosition => Position;

    public IWorkstation? CurrentTargetStation { get; private set; }

    public float CollectRange => INITIAL_COLLECT_RANGE;

    public float CollectRate => INITIAL_COLLECT_RATE;

    public IReadOnlyList<ECurrencyType> CurrencyTypes => _itemTypes;

    /// <summary>The collector is its own transition into the collecting state, since it is the one that hears the trigger.</summary>
    public IState? TargetState { get; private set; }

    public void Initialize(IUpdateTask updateTask, IWorldSectionsService worldSectionsService, ICurrencyService currencyService,
        IWorkstationService workstationService, IWorkerService workerService)
    {
        InitializeNpc(updateTask, WORKER_SPEED_PARAMETER);
        _workerService = workerService;

        var idle = new CollectorIdleState();
        var navigating = new CollectorNavigatingState(this);
        TargetState = new CollectorCollectingState(this, currencyService);

        StateMachine = new StateMachineSystem();
        StateMachine.AddState(idle, new CollectorFoundTargetTransition(navigating));
        StateMachine.AddState(navigating, this);
        StateMachine.AddState(TargetState, new CollectorFinishedCollectingTransition(idle));
    }

    public override void Setup(string id)
    {
        Id = id;
        Navigator.ChangeSpeed(_workerService.GetWorkerSpeed(id));
    }

    public void SetTargetStation(IWorkstation station) => CurrentTargetStation = station;

    public bool TransitionUpdate() => _reachedTarget;

    public void OnTransitionActivate() { }

    public void OnTransitionDeactivate() { }

    protected override void OnTriggerEnter(Collider other) => _reachedTarget |= IsCoinStore(other);

    protected override void OnTriggerExit(Collider other) => _reachedTarget &= !IsCoinStore(other);

    // A store's walls are on a child, which is switched on once it is built.
    private static bool IsCoinStore(Collider collider) =>
        collider.SceneObject.GetComponentInParent<MainStorage>()?.CanStoreItem(ECollectableItemType.Coin) == true;
}
