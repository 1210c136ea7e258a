/*
 * Links a payment record to a door. Initialize registers the hedge, fetches its record and passes
 * the paid state to Setup, which either offers the price or opens the door. OnReadyForUpgrade goes
 * through the same Setup and then announces the unlock, so both routes open the door alike.
 */
namespace Tovrenna.Managements;

/// <summary>A priced barrier whose door opens once it is paid.</summary>
public sealed class HedgeSection : Behaviour, IResourceUpgradable, ITraceable, IInitializable
{
    private const float DOOR_OPEN_TIME = 1;

    [Authored] private HedgeData _hedgeData = null!;
    [Authored] private ResourceUpgradeController _resourceUpgradeController = null!;
    [Authored] private SceneObject? _door;
    [Authored] private ClipPlayer? _doorAnimation;

    private IServiceProvider _services = null!;
    private IUpgradeService _upgradeService = null!;

    public Vector3 Position => Transform.Position;
    public bool UsingState => true;
    public IPersistResourceStorage UpgradeData { get; private set; } = null!;

    public bool ActiveCost
    {
        set => _resourceUpgradeController.SceneObject.SetActive(value);
    }

    public void Initialize(IServiceProvider serviceProvider)
    {
        _services = serviceProvider;
        _upgradeService = serviceProvider.Require<IUpgradeService>();
        serviceProvider.Require<IAreaService>().RegisterAreaSection(_hedgeData.Id, this);
        UpgradeData = _upgradeService.RecordOf(_hedgeData.Id, _hedgeData.Cost);
        Setup(_upgradeService.IsItemCostPaid(_hedgeData.Id));
    }

    /// <summary>
    /// Needs the services stored by Initialize. It also runs with true at start for a hedge paid
    /// earlier, so the opening clip plays again then.
    /// </summary>
    public void Setup(bool isCostPaid)
    {
        ActiveCost = !isCostPaid;
        if (!isCostPaid)
        {
            _resourceUpgradeController.Initialization(this, _services);
            _door?.SetActive(true);
        }
        else if (_door is { } door)
        {
            _doorAnimation?.Play();
            // The door object must stay active while its clip plays, so it is switched off only
            // after the delay. A door without a clip waits just as long.
            _services.Require<ITaskRunner>().StartDelayTask(DOOR_OPEN_TIME, () => door.SetActive(false));
        }
    }

    public void OnFlushResources() => _upgradeService.SetDirty();

    public void OnReadyForUpgrade()
    {
        Setup(true);
        _services.Require<IEvent>().BroadcastEvent(EEventType.OnHedgeUnlocked, _hedgeData.Id);
    }
}
