/*
 * Answers questions about buildings and survivors by string id. A building has to pass through
 * RegisterBuilding before the lookups by id find it, and through AddUnlockedBuilding before its
 * tent places are counted.
 */
namespace Tovrenna.Services.Abstraction;

/// <summary>The level's buildings and their data, and who lives and works in them.</summary>
public interface IBuildingService
{
    IReadOnlyList<IBuilding> UnlockedBuildings { get; }

    IBuildingData? GetBuildingData(string id);
    bool IsBuildingUnlockCostPaid(string id);
    ITraceable? GetBuildingUpgradeTraceable(string id);
    ITraceable? GetBuildingTraceable(string id);
    IBuilding? GetBuildingById(string id);
    void RegisterBuilding(IBuilding building);
    bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable);
    /// <summary>
    /// Tells whether this level is activated in the upgrade ledger, not whether the player can pay
    /// for it.
    /// </summary>
    bool IsBuildingUpgradeAvailable(string id, int level);
    bool BuildingHasWorker(string id);
    void AddBuildingSurvivor(string buildingId, string survivorId);
    string? GetBuildingSurvivorId(string buildingId);
    string? GetTentSurvivorId(string tentId);
    string? GetSurvivorBuildingId(string survivorId);
    string? GetSurvivorTentId(string survivorId);
    void AddUnlockedBuilding(IBuilding building);
    void AddTentSurvivor(string tentId, string survivorId);

    /// <summary>The free places in all unlocked tents.</summary>
    int GetEmptyTentCount();
}
