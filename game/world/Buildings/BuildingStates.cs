namespace Tovrenna.Managements;

/// <summary>A step in a building's life. It only decides, on entry, what the building shows.</summary>
public abstract class BuildingState : BaseState
{
    protected static void ShowSite(IBuilding building)
    {
        building.ShowPlaceHolder();
        building.HideMesh();
        building.HideNeedsWorker();
    }

    protected static void ShowWorking(IBuilding building)
    {
        building.Activate();
        building.ShowMesh();
        building.HideNeedsWorker();
        building.HidePlaceHolder();
    }
}

/// <summary>Waits behind its lock for a mission.</summary>
public sealed class BuildingLockedState(IBuilding building) : BuildingState
{
    public override void OnEnterState(IState? pastState)
    {
        ShowSite(building);
        building.ShowLock();
        building.HideCost();
    }
}

/// <summary>Shows its price and takes payment.</summary>
public sealed class BuildingCanBePaidState(IBuilding building) : BuildingState
{
    public override void OnEnterState(IState? pastState)
    {
        ShowSite(building);
        building.HideLock();
        building.ShowCost();
    }
}

/// <summary>Stands finished, and waits for a survivor to run it.</summary>
public sealed class BuildingNeedsWorkerState(IBuilding building, IBuildingService buildingService) : BuildingState
{
    public override void OnEnterState(IState? pastState)
    {
        building.HideLock();
        building.HideCost();
        building.HidePlaceHolder();
        building.ShowMesh();
        building.ShowNeedsWorker();
        buildingService.AddUnlockedBuilding(building);
    }
}

/// <summary>Works. A weapon building throws out its reward, at every start until the player has collected it.</summary>
public sealed class BuildingReadyState(IBuilding building, IBuildingData data, IPool pool, IUpgradeService ledger) : BuildingState
{
    public override void OnEnterState(IState? pastState)
    {
        ShowWorking(building);
        building.HideCost();
        if (string.IsNullOrEmpty(data.RewardId) || ledger.IsItemActivated(data.RewardId))
            return;

        var landing = ((IWeaponBuilding)building).WeaponPosition;
        pool.GetGameBehavior<WeaponCollectableItem>(data.RewardPoolName)?.ThrowOut(building.Position, landing, null);
    }
}

/// <summary>Works, and shows the price of its next level. No building on the island has one.</summary>
public sealed class BuildingCanBeUpgradeState(IBuilding building) : BuildingState
{
    public override void OnEnterState(IState? pastState)
    {
        ShowWorking(building);
        building.ShowCost();
    }
}
