namespace Tovrenna.Managements;

/// <summary>A piece of an area under cloud. Once it is paid for, its props, buildings and chests come out.</summary>
public sealed class PartSection : Behaviour, IResourceUpgradable, IWordPartition
{
    public const float CLOUD_DISPERSE_DELAY = 0.5f;

    [Authored] private string _id = null!;
    // Shows no price until a mission activates its id.
    [Authored] private bool _unlockWithTask;
    // Initialised and switched on once the part is free; when left out, the props' children that can be initialised.
    [Authored] private List<SceneObject>? _initializables;
    [Authored] private BuildingsManager? _buildingsManager;
    [Authored] private ChestManager? _chestManager;
    [Authored] private AnimalManager? _animalManager;
    [Authored] private SceneObject _partProps = null!;
    // Carries the collider to stand in; the cost point is added to it while there is a price to pay.
    [Authored] private SceneObject _costPoint = null!;
    [Authored] private SceneObject? _door;
    [Authored] private CloudParticle? _cloudParticle;

    private IPersistPartitionData _partitionData = null!;
    private ResourceUpgradeController? _resourceUpgradeController;
    private IServiceProvider _services = null!;
    private IPartitionService _partitionService = null!;
    private IEvent _event = null!;

    public string Id => _id;
    public ITraceable? UnlockTraceable => _resourceUpgradeController;
    public bool UsingState => _partitionData.State == EPartitionState.Unlocked;
    public IPersistResourceStorage UpgradeData => _partitionData;

    public void Initialization(IServiceProvider serviceProvider)
    {
        _services = serviceProvider;
        _partitionService = serviceProvider.Require<IPartitionService>();
        _event = serviceProvider.Require<IEvent>();
        _buildingsManager?.Initialization(serviceProvider);
        _animalManager?.Initialization(serviceProvider.Require<IAnimalService>(), _event);
        _chestManager?.Initialization(serviceProvider.Require<IChestService>(), serviceProvider.Require<IResourceGeneratorService>(),
            serviceProvider.Require<ITaskRunner>(), serviceProvider.Require<IAudioService>(), _event);
        _partProps.SetActive(false);

        // A part with no configured price has no record; the service has said so, and the part stays under its cloud.
        if (_partitionService.GetPersistPartitionData(_id, _unlockWithTask) is not { } record)
            return;
        _partitionData = record;
        SetupState(record.State);
    }

    public void SetupState(EPartitionState state)
    {
        switch (state)
        {
            case EPartitionState.None or EPartitionState.Locked: SetupLockState(); break;
            case EPartitionState.Unlocked: ShowUnlocked(); break;
            case EPartitionState.ReadyToFree: ShowReadyToFreeState(); break;
            case EPartitionState.Free: ShowFreeState(); break;
        }
    }

    public void SetupLockState()
    {
        if (_unlockWithTask)
            _event.ListenToEvent<string>(EEventType.OnItemActivated, OnItemActivated);

        // Also when it waits: the ledger and the parts are saved apart, so its id may have been activated in the last run.
        OnItemActivated(_id);
    }

    public void OnItemActivated(string activatedId)
    {
        var state = _partitionService.TryToUnlockPartition(_id);
        if (state == EPartitionState.Locked)
            return;
        if (_unlockWithTask)
            _event.RemoveEventListener<string>(EEventType.OnItemActivated, OnItemActivated);
        SetupState(state);
    }

    public void ShowUnlocked()
    {
        _resourceUpgradeController = _costPoint.AddComponent<ResourceUpgradeController>();
        _resourceUpgradeController.Initialization(this, _services);
        _resourceUpgradeController.UIActivation = true;
        _partitionService.RegisterPartition(this);
    }

    public void ShowReadyToFreeState()
    {
    }

    public void ShowFreeState()
    {
        _partProps.SetActive(true);
        if (_cloudParticle is { } cloud)
            _services.Require<ITaskRunner>().StartDelayTask(CLOUD_DISPERSE_DELAY, () => cloud.StartDisperse(-1));
        foreach (var item in _initializables ?? InitializableChildrenOf(_partProps.Transform))
        {
            item.GetComponent<IInitializable>()?.Initialize(_services);
            item.SetActive(true);
        }

        _buildingsManager?.SetupAllBuildings();
        _resourceUpgradeController?.Dispose();
        _resourceUpgradeController = null;
        _door?.SetActive(false);
        _chestManager?.ActiveChestsInPart();
    }

    public void OnFlushResources() => _partitionService.SetDirty();

    public void OnReadyForUpgrade()
    {
        _partitionData.ChangeState(EPartitionState.Free);
        ShowFreeState();
        _partitionService.SetDirty();
        _event.BroadcastEvent(EEventType.OnPartitionUnlocked, _id);
    }

    /// <summary>An authoring aid: lists the children that can be initialised, and what each creator point stands for.</summary>
    public void FindAndCreateObjects()
    {
        _initializables = InitializableChildrenOf(Transform);
        foreach (var point in SceneObject.GetComponentsInChildren<ObjectCreatorPoint>())
        {
            if (point.ReplaceWithObject() is { } replacement)
                _initializables.Add(replacement);
            else
                Log.Error($"{point} yields no object.");
        }
    }

    private static List<SceneObject> InitializableChildrenOf(Transform parent) =>
        [.. parent.Children.Select(child => child.SceneObject).Where(child => child.GetComponent<IInitializable>() is not null)];
}
