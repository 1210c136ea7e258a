/*
 * Sells access to an area and stages its opening. Initialization readies the corridor and the
 * parts, paid or not, then asks the upgrade service about payment and lets Setup show the price
 * and the door, or hide both. OnReadyForUpgrade runs Setup again as paid, announces the unlock and
 * starts the torch scene. That scene gets LightUpFirePlace as its callback, which hands over to
 * the corridor for the clouds and the camera ride.
 */
namespace Tovrenna.Managements;

/// <summary>A large piece of land behind a priced door and a corridor of fireplaces, made of world parts.</summary>
public sealed class AreaSection : Behaviour, IResourceUpgradable, ITraceable
{
    // The moment in the character's animation at which the torch reaches the first fireplace.
    private const float FIRST_FIRE_DELAY = 1.5f;

    [Authored] private AreaData _areaData = null!;
    [Authored] private ResourceUpgradeController _resourceUpgradeController = null!;
    [Authored] private SceneObject? _door;
    // Every part below this object when left out.
    [Authored] private PartSection[]? _partSections;
    [Authored] private Corridor? _corridor;
    // Where hints point.
    [Authored] private Transform _areaPivot = null!;

    private IServiceProvider _services = null!;
    private IUpgradeService _upgradeService = null!;

    public Vector3 Position => _areaPivot.Position;
    public bool UsingState => true;
    public IPersistResourceStorage UpgradeData { get; private set; } = null!;

    public bool ActiveCost
    {
        set => _resourceUpgradeController.SceneObject.SetActive(value);
    }

    public void Initialization(IServiceProvider serviceProvider)
    {
        // The corridor gathers its fireplaces here, so this must come before Activate below, which
        // would otherwise find none to light.
        _corridor?.Initialize(serviceProvider);
        _services = serviceProvider;
        _upgradeService = serviceProvider.Require<IUpgradeService>();
        serviceProvider.Require<IAreaService>().RegisterAreaSection(_areaData.Id, this);
        UpgradeData = _upgradeService.RecordOf(_areaData.Id, _areaData.Cost);
        foreach (var part in _partSections ?? [.. SceneObject.GetComponentsInChildren<PartSection>()])
            part.Initialization(serviceProvider);

        // A cost of zero counts as paid even with no payment recorded. A paid area starts with its
        // corridor already open and lit, without the torch scene.
        var isCostPaid = _upgradeService.IsItemCostPaid(_areaData.Id) || _areaData.Cost.IsZero;
        if (isCostPaid)
            _corridor?.Activate();
        Setup(isCostPaid);
    }

    public void Setup(bool isCostPaid)
    {
        if (!isCostPaid)
            _resourceUpgradeController.Initialization(this, _services);
        ActiveCost = !isCostPaid;
        _door?.SetActive(!isCostPaid);
    }

    public void OnFlushResources() => _upgradeService.SetDirty();

    public void OnReadyForUpgrade()
    {
        Setup(true);
        _services.Require<IEvent>().BroadcastEvent(EEventType.OnAreaUnlocked, _areaData.Id);
        if (_corridor?.FirstFirePlace is not { } fireplace)
            return;
        // The first fire is lit from here because the corridor's camera steps light only the
        // fireplace after the one reached: with three of them, step 0 lights index 1, step 1
        // lights index 2 and step 2 lights nothing.
        _services.Require<ITaskRunner>().StartDelayTask(FIRST_FIRE_DELAY, fireplace.LightUp);
        _services.Require<IPlayerService>().PlayLightFirePlaceAnimation(fireplace, LightUpFirePlace);
    }

    public void LightUpFirePlace() => _corridor?.LightUp();

    public int GetResourceMaxLimit(string id) => 0;
}
