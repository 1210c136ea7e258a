/*
 * Joins three sources under one building id: authored records read in Initialization, live
 * buildings that register themselves, and a saved model of who lives and works where. Lookups of
 * live buildings go through GetBuildingById, and questions about payment and activation go to the
 * upgrade service. Survivor assignments go to the saved model, which storage delivers through a
 * callback and which must be there before they are asked for. Unlocked buildings are a separate
 * list, which the empty tent count is worked out from.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IBuildingService"/>
public sealed class BuildingService : IBuildingService
{
    private readonly Dictionary<string, IBuildingData> _buildingsData = [];
    private readonly Dictionary<string, IBuilding> _buildingTraceableItems = [];
    private readonly List<IBuilding> _unlockedBuildings = [];

    // The ledger keys of building levels, made once each: the ready buildings ask for theirs in every frame.
    private readonly Dictionary<(string Id, int Level), string> _levelKeys = [];
    private readonly IUpgradeService _upgradeService;
    private readonly IEvent _event;
    private BuildingDataModel _dataModel = null!;

    public BuildingService(IUpgradeService upgradeService, IStorage? storage, IEvent eventBus)
    {
        (_upgradeService, _event) = (upgradeService, eventBus);
        storage?.LoadingModelAsync<BuildingDataModel>(BuildingDataModel.FILE_NAME, false, model => _dataModel = model);
    }

    public IReadOnlyList<IBuilding> UnlockedBuildings => _unlockedBuildings;

    public void Initialization(IVariableDatabase variables)
    {
        // The first record of an id stays and later ones are ignored, so running this again does
        // no harm to the table.
        foreach (var data in variables.RequireRecords<IBuildingData>(VariableKey.BuildingsCollection))
            _buildingsData.TryAdd(data.Id, data);
    }

    public IBuildingData? GetBuildingData(string id) => _buildingsData.GetValueOrDefault(id);

    public bool IsBuildingUnlockCostPaid(string id) => _upgradeService.IsItemCostPaid(id);

    public ITraceable? GetBuildingUpgradeTraceable(string id) => GetBuildingById(id)?.UpgradeTraceable;

    public ITraceable? GetBuildingTraceable(string id) => GetBuildingById(id);

    public IBuilding? GetBuildingById(string id) => _buildingTraceableItems.GetValueOrDefault(id);

    /// <summary>
    /// Unlike a repeated data record, a second live building with the same id throws, because
    /// lookups by id could return only one of them.
    /// </summary>
    public void RegisterBuilding(IBuilding building)
    {
        if (!_buildingTraceableItems.TryAdd(building.Id, building))
            throw new InvalidOperationException($"Two buildings have the id '{building.Id}'.");
    }

    public bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable) =>
        (traceable = GetBuildingById(id)) is not null;

    public bool IsBuildingUpgradeAvailable(string id, int level)
    {
        // Only the key text is kept. The activation itself is asked for on each call, so a newly
        // activated level shows at once.
        if (!_levelKeys.TryGetValue((id, level), out var key))
            _levelKeys[(id, level)] = key = UpgradeItemKey.OfBuildingLevel(id, level);
        return _upgradeService.IsItemActivated(key);
    }

    public bool BuildingHasWorker(string id) => _dataModel.BuildingHasWorker(id);

    /// <summary>
    /// Workers do not take up tent places, so no event is sent here, unlike in AddTentSurvivor.
    /// </summary>
    public void AddBuildingSurvivor(string buildingId, string survivorId) => _dataModel.AddBuildingWorker(buildingId, survivorId);

    public string? GetBuildingSurvivorId(string buildingId) => _dataModel.GetBuildingSurvivorId(buildingId);

    public string? GetTentSurvivorId(string tentId) => _dataModel.GetTentSurvivorId(tentId);

    public string? GetSurvivorBuildingId(string survivorId) => _dataModel.GetSurvivorBuildingId(survivorId);

    public string? GetSurvivorTentId(string survivorId) => _dataModel.GetSurvivorTentId(survivorId);

    public void AddUnlockedBuilding(IBuilding building)
    {
        // Added before the event, so that a listener calling GetEmptyTentCount already counts this
        // building. The event goes out for other building types too.
        _unlockedBuildings.Add(building);
        _event.BroadcastEvent(EEventType.OnEmptyTentCountChanged);
    }

    public void AddTentSurvivor(string tentId, string survivorId)
    {
        _dataModel.AddTentSurvivor(tentId, survivorId, CapacityOf(tentId));
        _event.BroadcastEvent(EEventType.OnEmptyTentCountChanged);
    }

    /// <summary>
    /// Each tent is floored at 0, so an overfull one cannot hide another's free places: capacities
    /// 2 and 3 with 1 and 4 survivors give 1 + 0 = 1.
    /// </summary>
    public int GetEmptyTentCount() => _unlockedBuildings
        .Where(building => building.BuildingType == EBuildingType.Tent)
        .Sum(tent => Math.Max(0, CapacityOf(tent.Id) - _dataModel.GetTentSurvivorCount(tent.Id)));

    /// <summary>
    /// Throws for an id without an authored record, where GetBuildingData returns null.
    /// </summary>
    private int CapacityOf(string tentId) => _buildingsData[tentId].SurvivorCapacity;
}
