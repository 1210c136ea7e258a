namespace Tovrenna.Managements;

/// <summary>Puts every survivor back where the saves left it: captive, on the way to a tent, in a tent or at work.</summary>
public sealed class SurvivorManager : Behaviour
{
    // Left out, it is every spawn point below this object.
    [Authored] private SurvivorSpawnPoint[]? _spawnPoints;

    private ISurvivorService _survivorService = null!;
    private IBuildingService _buildingService = null!;

    public void Initialization(IServiceProvider serviceProvider)
    {
        _survivorService = serviceProvider.Require<ISurvivorService>();
        _buildingService = serviceProvider.Require<IBuildingService>();
        foreach (var spawnPoint in _spawnPoints ?? [.. SceneObject.GetComponentsInChildren<SurvivorSpawnPoint>()])
        {
            if (IsFreed(spawnPoint.SurvivorGroupData))
                Restore(spawnPoint, serviceProvider.Require<IEvent>());
            else
                AddCaptives(spawnPoint, serviceProvider);
        }
    }

    // A group that is not locked is freed with its cost still owed, and must not be freed again at every start.
    private bool IsFreed(SurvivorGroupData group) => _survivorService.IsSurvivorGroupUnlockCostPaid(group.Id)
        || group.Survivors.Any(survivor => _survivorService.IsSurvivorUnlockCostPaid(survivor.Id));

    private void AddCaptives(SurvivorSpawnPoint spawnPoint, IServiceProvider services)
    {
        spawnPoint.Initialization(services.Require<IUpgradeService>(), services.Require<IResourceGeneratorService>(),
            services.Require<IVibrationService>(), services.Require<IVariableDatabase>(), services.Require<IPool>(),
            _survivorService, services.Require<IEvent>(), services.Require<IWorldSectionsService>());
        foreach (var (index, survivor) in spawnPoint.SurvivorGroupData.Survivors.Index())
            _survivorService.AddSurvivor(survivor, spawnPoint.SpawnPoints[index].Position, index);
    }

    private void Restore(SurvivorSpawnPoint spawnPoint, IEvent eventBus)
    {
        int tentIndex = 0, spawnIndex = 0;
        foreach (var survivor in spawnPoint.SurvivorGroupData.Survivors)
        {
            // The payment and the freed ids are saved in separate files, and a run can end between the two.
            if (!_survivorService.IsSurvivorUnlockCostPaid(survivor.Id))
                _survivorService.AddUnlockedSurvivor(survivor.Id);

            if (FindBuilding(_buildingService.GetSurvivorBuildingId(survivor.Id)) is { } building)
            {
                var worker = _buildingService.GetBuildingData(building.Id)?.WorkerPrefabName;
                _survivorService.AddBuildingSimpleWorker(building.SellerPosition, worker ?? "");
            }
            else if (FindBuilding(_buildingService.GetSurvivorTentId(survivor.Id)) is ITentBuilding tent)
            {
                _survivorService.AddSurvivor(survivor, tent.GetPersonPosition(tentIndex), tentIndex++)
                    ?.ForceSetState(nameof(SurvivorWaitingForBuildingState));
            }
            else
            {
                _survivorService.AddSurvivor(survivor, spawnPoint.SpawnPoints[spawnIndex].Position, spawnIndex++);
            }

            _survivorService.SurvivorCount++;
        }

        eventBus.BroadcastEvent(EEventType.OnSurvivorCountChanged);
    }

    private IBuilding? FindBuilding(string? id) => string.IsNullOrEmpty(id) ? null : _buildingService.GetBuildingById(id);
}
