namespace Tovrenna.Managements;

/// <summary>Fires once a mission has activated the building's id, or at once for a building with no lock.</summary>
public sealed class BuildingLockedToCanBePaidTransition(IState target, string buildingId, IUpgradeService ledger, bool canLock)
    : BaseTransition(target)
{
    public override bool TransitionUpdate() => !canLock || ledger.IsItemActivated(buildingId);
}

/// <summary>Fires when the price has been paid, in this run or an earlier one.</summary>
public abstract class BuildingPaidTransition(IState target, IBuilding building, IBuildingService buildingService)
    : BaseTransition(target), IBuildingUnlockListener
{
    private bool _isPaid;

    public override void OnTransitionActivate() => _isPaid = buildingService.IsBuildingUnlockCostPaid(building.Id);

    public void OnBuildingUnlocked() => _isPaid = true;

    public override bool TransitionUpdate() => _isPaid;
}

/// <inheritdoc/>
public sealed class BuildingCanBePaidToNeedsWorkerTransition(IState target, IBuilding building, IBuildingService buildingService)
    : BuildingPaidTransition(target, building, buildingService);

/// <inheritdoc/>
public sealed class BuildingCanBePaidToReadyTransition(IState target, IBuilding building, IBuildingService buildingService)
    : BuildingPaidTransition(target, building, buildingService);

/// <summary>Fires when the building has its survivor, or needs none.</summary>
public sealed class BuildingNeedsWorkerToReadyTransition(IState target, IBuildingData data, IBuildingService buildingService)
    : BaseTransition(target)
{
    public override bool TransitionUpdate() =>
        string.IsNullOrEmpty(data.WorkerPrefabName) || !string.IsNullOrEmpty(buildingService.GetBuildingSurvivorId(data.Id));
}

/// <summary>Watches whether a mission has made the building's next level available.</summary>
public abstract class BuildingUpgradeTransition(
    IState target, string buildingId, IBuildingService buildingService, IUpgradeService ledger) : BaseTransition(target)
{
    protected bool IsUpgradeAvailable => buildingService.IsBuildingUpgradeAvailable(buildingId, ledger.GetUpgradeLevel(buildingId));
}

/// <summary>Fires when the next level has become available.</summary>
public sealed class BuildingReadyToCanBeUpgradeTransition(
    IState target, string buildingId, IBuildingService buildingService, IUpgradeService ledger)
    : BuildingUpgradeTransition(target, buildingId, buildingService, ledger)
{
    public override bool TransitionUpdate() => IsUpgradeAvailable;
}

/// <summary>Fires when no next level is available any more.</summary>
public sealed class BuildingCanBeUpgradeToReadyTransition(
    IState target, string buildingId, IBuildingService buildingService, IUpgradeService ledger)
    : BuildingUpgradeTransition(target, buildingId, buildingService, ledger)
{
    public override bool TransitionUpdate() => !IsUpgradeAvailable;
}
