namespace Tovrenna.Managements;

/// <summary>A building that runs an exchange workstation once it is ready.</summary>
public abstract class WorkstationBuilding : BaseBuilding
{
    [Authored] private ExchangeWorkstation _exchangeWorkstation = null!;
    // The spot where the player hands in goods, and where hints point.
    [Authored] private SceneObject _triggerUiObject = null!;
    // Its piles and the like, shown only while it works.
    [Authored] private SceneObject[] _workStationObjects = null!;

    public override Vector3 Position => _triggerUiObject.Transform.Position;

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        _exchangeWorkstation.Initialization(serviceProvider);
        ShowWorkstation(false);
    }

    public override void Activate()
    {
        _exchangeWorkstation.Setup();
        _triggerUiObject.SetActive(true);
        ShowWorkstation(true);
    }

    private void ShowWorkstation(bool isShown)
    {
        foreach (var item in _workStationObjects)
            item.SetActive(isShown);
    }
}

/// <summary>Cooks for coins, and buys goods as the bazaar does.</summary>
public sealed class KitchenBuilding : WorkstationBuilding
{
    protected override void OpenScreen() => UserInterfaceService.ShowKitchenScreen();
}

/// <summary>The village's fire. It has no lock and needs no worker: it burns as soon as it is paid.</summary>
public sealed class CentralFireBuilding : WorkstationBuilding
{
    [Authored] private SceneObject _lockedFireObject = null!;
    [Authored] private SceneObject _unlockedFireObject = null!;

    public override void ShowPlaceHolder() => _lockedFireObject.SetActive(true);

    public override void HidePlaceHolder() => _lockedFireObject.SetActive(false);

    public override void ShowMesh()
    {
        ActiveMesh = true;
        _unlockedFireObject.SetActive(true);
        HidePlaceHolder();
    }

    public override void HideMesh()
    {
        _unlockedFireObject.SetActive(false);
        ShowPlaceHolder();
    }

    protected override void CreateStateMachine()
    {
        var ready = new BuildingReadyState(this, BuildingData, Pool, UpgradeService);
        var paid = new BuildingCanBePaidToReadyTransition(ready, this, BuildingService);
        BuildingUnlockListener = paid;
        StateMachine.AddState(new BuildingCanBePaidState(this), paid);
        StateMachine.AddState(ready);
    }
}
