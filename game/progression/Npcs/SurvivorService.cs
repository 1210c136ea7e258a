/*
 * Spawns survivors through the NPC service and finds them again by id, while the stored model
 * remembers who has been freed and the upgrade service answers for whole groups. Initialization
 * supplies the group data; until then GetSurvivorGroupId returns null. Workers come straight from
 * the pool and are not kept in the survivor table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ISurvivorService"/>
public sealed class SurvivorService : ISurvivorService
{
    private readonly Dictionary<string, ISurvivor> _survivors = [];
    private readonly INpcService _npcService;
    private readonly IUpgradeService _upgradeService;
    private readonly IPool _pool;
    private DataCollection? _survivorGroupsData;
    private SurvivorDataModel _dataModel = null!;

    public SurvivorService(INpcService npcService, IUpgradeService upgradeService, IPool pool, IStorage? storage)
    {
        _npcService = npcService;
        _upgradeService = upgradeService;
        _pool = pool;
        // The model arrives through the callback, so IsSurvivorUnlockCostPaid and
        // AddUnlockedSurvivor may be called only once it has been delivered.
        storage?.LoadingModelAsync<SurvivorDataModel>(SurvivorDataModel.FILE_NAME, isEncrypt: false, model => _dataModel = model);
    }

    public int SurvivorCount { get; set; }

    public void Initialization(IVariableDatabase variableDatabase) =>
        _survivorGroupsData = variableDatabase.GetDataObject<DataCollection>(VariableKey.SurvivorsGroupCollection);

    public ISurvivor? AddSurvivor(ISurvivorData survivorData, Vector3 position, int survivorIndexInGroup)
    {
        // A pool that gives nothing, or another kind of character, ends the call before the table
        // is touched, so callers must expect null.
        if (_npcService.GetNPC(Survivor.POOL_NAME) is not ISurvivor survivor)
        {
            Log.Error("survivor not found");
            return null;
        }

        survivor.Setup(survivorData.Id);
        survivor.SetPosition(position);
        survivor.SetSurvivorIndexInGroup(survivorIndexInGroup);
        // The indexer overwrites: a later survivor with the same id takes the earlier one's place
        // in lookups.
        return _survivors[survivorData.Id] = survivor;
    }

    public void RemoveSurvivor(ISurvivor survivor) => _npcService.ReleaseNpc(Survivor.POOL_NAME, survivor);

    public bool IsSurvivorUnlockCostPaid(string survivorId) => _dataModel.IsSurvivorUnlocked(survivorId);

    public void AddUnlockedSurvivor(string survivorId) => _dataModel.AddUnlockedSurvivor(survivorId);

    public bool IsSurvivorGroupUnlockCostPaid(string survivorGroupId) => _upgradeService.IsItemCostPaid(survivorGroupId);

    public void AddBuildingSimpleWorker(Vector3 spawnPoint, string poolKey)
    {
        // A building that names no worker takes its survivor indoors.
        if (string.IsNullOrEmpty(poolKey) || _pool.GetGameBehavior<Behaviour>(poolKey) is not IWorker worker)
            return;

        worker.SetPosition(spawnPoint);
        worker.Setup(poolKey);
    }

    public ISurvivor? GetSurvivor(string id) => _survivors.GetValueOrDefault(id);

    /// <summary>
    /// A survivor that is not traceable counts as not found, so true guarantees a target.
    /// </summary>
    public bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable) =>
        (traceable = GetSurvivor(id) as ITraceable) is not null;

    /// <summary>
    /// Searches the groups in order and returns the first that lists the survivor, or null when
    /// none does.
    /// </summary>
    public string? GetSurvivorGroupId(string survivorId) => _survivorGroupsData?.OfType<ISurvivorGroupData>()
        .FirstOrDefault(group => group.Survivors.Any(survivor => survivor.Id == survivorId))?.Id;
}
