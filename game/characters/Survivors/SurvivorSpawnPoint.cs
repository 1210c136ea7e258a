/*
 * Links a captive group's unlock cost to an upgrade record and frees the whole group when the cost
 * is met. Initialization finds or creates the record, then hands this object to the upgrade
 * controller, which gets at the record and the callbacks through IResourceUpgradable. Freeing
 * moves nobody from here: it marks ids as unlocked, and each survivor's first transition polls for
 * that.
 */
namespace Tovrenna.Managements;

/// <summary>Where a group of survivors waits, with the cost point that frees them.</summary>
public sealed class SurvivorSpawnPoint : Behaviour, IResourceUpgradable, ITraceable
{
    [Authored] private SurvivorGroupData _survivorGroupData = null!;

    // Where the survivors stand, in the group's order.
    [Authored] private Transform[] _spawnPoints = [];
    [Authored] private ResourceUpgradeController _resourceUpgradeController = null!;

    // Shown for as long as the cost is; authored switched off, since a freed group's point is never initialised.
    [Authored] private SceneObject? _cage;

    private IUpgradeService _upgradeService = null!;
    private ISurvivorService _survivorService = null!;
    private IEvent _event = null!;

    public IPersistResourceStorage UpgradeData { get; private set; } = null!;

    public bool UsingState => true;

    public Vector3 Position => Transform.Position;

    public SurvivorGroupData SurvivorGroupData => _survivorGroupData;

    public IReadOnlyList<Transform> SpawnPoints => _spawnPoints;

    public void Initialization(IUpgradeService upgradeService, IResourceGeneratorService resourceGeneratorService,
        IVibrationService vibrationService, IVariableDatabase variableDatabase, IPool pool, ISurvivorService survivorService,
        IEvent eventBus, IWorldSectionsService worldSectionsService)
    {
        _upgradeService = upgradeService;
        _survivorService = survivorService;
        _event = eventBus;
        // A record already held under the group's id is reused as it stands; a new one is made
        // from the cost only when there is none.
        UpgradeData = upgradeService.GetUpgradeData(_survivorGroupData.Id)
            ?? upgradeService.AddNewResourceInfo(_survivorGroupData.Id, _survivorGroupData.UnlockCost.ResourcesInfo);

        var transferRate = variableDatabase.GetVariable<int>(VariableKey.ResourceTransferRateKey);
        _resourceUpgradeController.Initialization(this, 0, transferRate, pool, resourceGeneratorService, vibrationService,
            survivorService);
        // Shown before the unlock below, so that if unlocking frees the group at once, HideCost
        // has the last word.
        ShowCost();
        if (!_survivorGroupData.IsLock)
            _resourceUpgradeController.Unlock();
    }

    public void OnFlushResources() => _upgradeService.SetDirty();

    public void OnReadyForUpgrade()
    {
        // Raised before the broadcast so that listeners read the new total: a count of 2 and a
        // group of three give 5, with one event for the group.
        _survivorService.SurvivorCount += _survivorGroupData.Survivors.Count();
        _event.BroadcastEvent(EEventType.OnSurvivorCountChanged);
        foreach (var survivor in _survivorGroupData.Survivors)
            _survivorService.AddUnlockedSurvivor(survivor.Id);
        HideCost();
    }

    /// <summary>
    /// A resource outside the cost has a limit of 0; if the cost lists only 10 of one resource,
    /// asking for another gives 0.
    /// </summary>
    public int GetResourceMaxLimit(string resourceId) =>
        _survivorGroupData.UnlockCost.ResourcesInfo.FirstOrDefault(resource => resource.Id == resourceId)?.Amount ?? 0;

    public void ShowCost() => SetCostShown(true);

    public void HideCost() => SetCostShown(false);

    private void SetCostShown(bool isShown)
    {
        _resourceUpgradeController.UIActivation = isShown;
        _cage?.SetActive(isShown);
    }
}
