namespace Tovrenna.Services.Abstraction;

/// <summary>The world's registry: finds stores, buildings and anything else that has an id.</summary>
public interface IWorldSectionsService
{
    void RegisterStore(IStore store);
    IStore? GetNearestStore(Vector3 point, IReadOnlyList<ECollectableItemType> types);
    IStore? GetNearestStore(Vector3 point, ECollectableItemType type);

    /// <summary>The player, or else the worker, building, survivor, animal, landmark or chest of that id.</summary>
    ITraceable? GetTraceableItem(string id);

    void RegisterBuilding(IBuilding building);
    IBuilding? FindBuildingById(string id);
    IEnumerable<IBuilding> FindAllBuildingsOfType(EBuildingType type);
    ITraceable GetPlayerTraceable();
    void RegisterEnvironmentTraceable(string id, ITraceable traceable);
    void OnRemoveEnvironmentTraceable(string id);
}
