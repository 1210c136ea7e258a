namespace Tovrenna.Managements;

/// <summary>A cost point: offers what its owner is still owed in chunks, books what arrives and keeps the price label true.</summary>
public sealed class ResourceUpgradeController : Behaviour, IResourceDestination, IDisposable
{
    // Where the flying tokens land; the cost point itself when left out.
    [Authored] private Transform? _resourceTarget;

    private Collider? _collider;
    private IResourceUpgradable? _resourceUpgradable;
    private ResourceCostUI? _resourceCostUI;
    private int _population;
    private IPool _pool = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IVibrationService _vibrationService = null!;
    private ISurvivorService _survivorService = null!;
    private Transform? _transform;

    public Vector3 Position => _transform?.Position ?? Vector3.Zero;
    public Vector3 UpgradePoint => Transform.Position;
    public bool IsLock => _resourceUpgradable is not { UsingState: true };
    public int ResourcedCount => _resourceUpgradable?.UpgradeData.DataCount ?? 0;

    public IEnumerable<IResourceInfo> ResourcedInfo
    {
        get
        {
            foreach (var owed in _resourceUpgradable?.UpgradeData.GetResourcesInfo ?? [])
                yield return new ResourceInfo(owed.Id, ChunkOf(owed.Amount));
        }
    }

    /// <summary>Switches the collider and the label together.</summary>
    public bool UIActivation
    {
        set
        {
            _collider?.Enabled = value;
            _resourceCostUI?.Activation = value;
        }
    }

    public void Initialization(IResourceUpgradable resourceUpgradable, int population, int transferRate, IPool pool,
        IResourceGeneratorService resourceGeneratorService, IVibrationService vibrationService, ISurvivorService survivorService)
    {
        _collider = GetComponent<Collider>();
        _population = population;
        _resourceGeneratorService = resourceGeneratorService;
        _vibrationService = vibrationService;
        _survivorService = survivorService;
        _transform = Transform;
        _pool = pool;
        _resourceUpgradable = resourceUpgradable;
        _resourceCostUI = pool.GetGameBehavior<ResourceCostUI>(PoolKey.ResourceCostUiKey);
        _resourceCostUI?.SetupPosition(Transform);
        if (_collider is not null && _resourceCostUI?.Pad is { } pad)
            GroundMark.Fit(_collider, pad);
        _resourceTarget ??= Transform;
        UpdateUiAndAreaCollider();
    }

    /// <summary>Sets it up the way every price on the island is: with the game's own services and no population need.</summary>
    public void Initialization(IResourceUpgradable resourceUpgradable, IServiceProvider services) => Initialization(
        resourceUpgradable,
        population: 0,
        services.Require<IVariableDatabase>().GetVariable<int>(VariableKey.ResourceTransferRateKey),
        services.Require<IPool>(),
        services.Require<IResourceGeneratorService>(),
        services.Require<IVibrationService>(),
        services.Require<ISurvivorService>());

    public bool FlushResource(IResourceInfo consumeInfo, int useCount, Vector3 sourcePosition)
    {
        var rest = _resourceUpgradable!.UpgradeData.FillResource(consumeInfo.Id, useCount);
        UpdateUiAndAreaCollider();
        if (useCount > 0)
            _resourceGeneratorService.SendResourceObject(sourcePosition, _resourceTarget!.Position, consumeInfo.Id);
        _resourceUpgradable.OnFlushResources();
        return rest <= 0;
    }

    public void FlushDone(bool isDestinationEnd)
    {
        if (!isDestinationEnd || _survivorService.SurvivorCount < _population)
            return;
        Unlock();
        _vibrationService.VibratePop();
    }

    /// <summary>Completes the owner, paid or not.</summary>
    public void Unlock() => _resourceUpgradable?.OnReadyForUpgrade();

    public void UpdateUiAndAreaCollider()
    {
        if (_resourceCostUI is null)
            return;
        foreach (var owed in _resourceUpgradable!.UpgradeData.GetResourcesInfo)
            _resourceCostUI.UpdateUiAndAreaCollider(owed);
        _resourceCostUI.CheckPopulation(_population, _survivorService.SurvivorCount);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Show() => SceneObject.SetActive(true);

    public void SetXPosition(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };

    /// <summary>Gives the label back and removes the cost point from its object.</summary>
    public void Dispose()
    {
        if (_resourceCostUI is not null)
            _pool.AddGameBehavior(_resourceCostUI, PoolKey.ResourceCostUiKey);
        _resourceCostUI = null;
        _resourceUpgradable = null;
        Remove();
    }

    // A fifth of the debt per tick: a large price drains fast, and the last few units tick one by one.
    private static int ChunkOf(int owed) => Math.Min(owed, Math.Max(1, owed / 5));
}
