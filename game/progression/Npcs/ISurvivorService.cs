using System.Diagnostics.CodeAnalysis;

namespace Tovrenna.Services.Abstraction;

/// <summary>Spawns the survivors and the workers they become, and remembers who has been freed.</summary>
public interface ISurvivorService
{
    /// <summary>The population. It is not saved: the level counts it up again at each start.</summary>
    int SurvivorCount { get; set; }

    ISurvivor? AddSurvivor(ISurvivorData survivorData, Vector3 position, int survivorIndexInGroup);

    void RemoveSurvivor(ISurvivor survivor);

    bool IsSurvivorUnlockCostPaid(string survivorId);

    void AddUnlockedSurvivor(string survivorId);

    bool IsSurvivorGroupUnlockCostPaid(string survivorGroupId);

    /// <summary>Puts a worker from the pool into the world for good; the pool's name becomes its id.</summary>
    void AddBuildingSimpleWorker(Vector3 spawnPoint, string poolKey);

    ISurvivor? GetSurvivor(string id);

    bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable);

    string? GetSurvivorGroupId(string survivorId);
}
