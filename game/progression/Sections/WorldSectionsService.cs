/*
 * Finds stores, buildings and other traceables by id, type or distance. Stores, buildings and
 * environment objects are registered here, while the player, workers, survivors, animals and
 * chests are asked of their own services at each lookup. GetTraceableItem joins the sources of
 * traceables into one search, and GetNearestStore measures only among stores that accept the
 * wanted types.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IWorldSectionsService"/>
public sealed class WorldSectionsService(IPlayerService playerService, IWorkerService workerService, IBuildingService buildingService,
    ISurvivorService survivorService, IAnimalService animalService, IChestService chestService) : IWorldSectionsService
{
    private readonly List<IStore> _activeStores = [];
    private readonly List<IBuilding> _activeBuildings = [];
    private readonly Dictionary<string, ITraceable> _envirementTraceables = [];
    /// <summary>
    /// Reused so that a lookup by one type allocates no array; its content lasts only until the
    /// next such call.
    /// </summary>
    private readonly ECollectableItemType[] _oneType = new ECollectableItemType[1];

    public void RegisterStore(IStore store)
    {
        if (_activeStores.Contains(store))
            Log.Error("this store registered before");
        else
            _activeStores.Add(store);
    }

    public IStore? GetNearestStore(Vector3 point, IReadOnlyList<ECollectableItemType> types)
    {
        var nearest = new Nearest<IStore>(point);
        foreach (var store in _activeStores)
        {
            // A store that cannot take the types is not offered, however close it is.
            if (store.CanStoreItem(types))
                nearest.Offer(store, store.GetTrackable().Position);
        }
        return nearest.Found;
    }

    public IStore? GetNearestStore(Vector3 point, ECollectableItemType type)
    {
        _oneType[0] = type;
        return GetNearestStore(point, _oneType);
    }

    public ITraceable? GetTraceableItem(string id)
    {
        if (id == MainCharacter.PLAYER_ID)
            return GetPlayerTraceable();
        if (workerService.TryGetWorkerItem(id, out var worker))
            return worker;

        // The chain stops at the first source that knows the id, so its order decides which one
        // wins for a shared id, and traceable holds that source's answer.
        return buildingService.TryGetTraceableItem(id, out var traceable)
            || survivorService.TryGetTraceableItem(id, out traceable)
            || animalService.TryGetTraceableItem(id, out traceable)
            || _envirementTraceables.TryGetValue(id, out traceable)
            || chestService.TryGetTraceableItem(id, out traceable)
            ? traceable
            : null;
    }

    public void RegisterBuilding(IBuilding building)
    {
        if (!_activeBuildings.Contains(building))
            _activeBuildings.Add(building);
    }

    public IBuilding? FindBuildingById(string id)
    {
        // A loop rather than a search with a closure over the id: workers ask in every frame.
        foreach (var building in _activeBuildings)
        {
            if (building.Id == id)
                return building;
        }

        return null;
    }

    /// <summary>
    /// FindAll builds a new list, so the result does not follow later registrations.
    /// </summary>
    public IEnumerable<IBuilding> FindAllBuildingsOfType(EBuildingType type) =>
        _activeBuildings.FindAll(building => building.BuildingType == type);

    public ITraceable GetPlayerTraceable() => playerService.PlayerTraceablePoint;

    /// <summary>
    /// An id already present keeps its first traceable; to replace it, remove it first.
    /// </summary>
    public void RegisterEnvironmentTraceable(string id, ITraceable traceable) => _envirementTraceables.TryAdd(id, traceable);

    public void OnRemoveEnvironmentTraceable(string id)
    {
        if (!_envirementTraceables.Remove(id))
            Log.Error(id + " not founded");
    }
}
