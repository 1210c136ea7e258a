/*
 * Tracks whether world parts are locked, unlocked or free, in records that the storage callback
 * delivers. GetPersistPartitionData makes a missing record from the authored config,
 * TryToUnlockPartition opens a locked one once the upgrade service has its id as activated, and
 * SettleFree forces one to Free. The config comes from Initialization, which must run before a
 * record is first made. Registered partitions are kept apart from the records and serve only to
 * find unlock points.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IPartitionService"/>
public sealed class PartitionService : IPartitionService
{
    private readonly List<IWordPartition> _wordPartitions = [];
    private readonly IUpgradeService _upgradeService;
    private PartitionDataModel _dataModel = null!;
    private PartitionDataConfigs _dataConfigs = null!;

    public PartitionService(IStorage storage, IUpgradeService upgradeService)
    {
        _upgradeService = upgradeService;
        storage.LoadingModelAsync<PartitionDataModel>(PartitionDataModel.FILE_NAME, PartitionDataModel.IS_ENCRYPT,
            model => _dataModel = model);
    }

    public void Initialization(IVariableDatabase variables) =>
        _dataConfigs = variables.Require<PartitionDataConfigs>(PartitionDataConfigs.ASSET_NAME);

    /// <summary>
    /// An unloaded model or a missing record counts as locked.
    /// </summary>
    public bool IsPartitionLocked(string id) => _dataModel?.FindData(id)?.IsPartitionLocked ?? true;

    public IEnumerable<IResourceInfo>? GetPartitionUnlockResource(string id) => _dataModel?.FindData(id)?.GetResourcesInfo;

    public IPersistPartitionData? GetPersistPartitionData(string id, bool isUnlockedByMission) =>
        _dataModel is null ? null : _dataModel.FindData(id) ?? CreateRecord(id, isUnlockedByMission);

    public void SetDirty() => _dataModel.SetAsChanged();

    public EPartitionState TryToUnlockPartition(string id)
    {
        // An id not activated, a missing record and a record already past Locked all end here.
        if (!_upgradeService.IsItemActivated(id) || _dataModel?.FindData(id) is not { State: EPartitionState.Locked } record)
            return EPartitionState.Locked;

        Open(record);
        SetDirty();
        return record.State;
    }

    public bool IsOneTimeItemCreated(string id) => _dataModel.IsOneTimeItemCreated(id);

    public void SetOneTimeItemCreated(string id) => _dataModel.SetOneTimeItemCreated(id);

    /// <summary>Frees a part that a finished mission proves was freed, should its record have been lost.</summary>
    internal void SettleFree(string id)
    {
        if (_dataModel.FindData(id) is { State: EPartitionState.Free })
            return;

        if (_dataModel.FindData(id) is PartitionDataItem record)
        {
            // What is still listed is filled in full before the state changes; ToList iterates a
            // copy, so changes that FillResource makes to the list cannot disturb the loop.
            foreach (var owed in record.GetResourcesInfo.ToList())
                record.FillResource(owed.Id, owed.Amount);
            record.ChangeState(EPartitionState.Free);
        }
        else
            _dataModel.AddPartitionData(new PartitionDataItem(id, EPartitionState.Free, []));
        SetDirty();
    }

    public ITraceable? GetPartitionUnlockTraceable(string id) => _wordPartitions.Find(part => part.Id == id)?.UnlockTraceable;

    public void RegisterPartition(IWordPartition partition)
    {
        if (!_wordPartitions.Contains(partition))
            _wordPartitions.Add(partition);
    }

    /// <summary>
    /// A part with nothing left to pay skips Unlocked and goes straight to Free.
    /// </summary>
    private static void Open(IPersistPartitionData record) =>
        record.ChangeState(record.IsAllResourcesZero() ? EPartitionState.Free : EPartitionState.Unlocked);

    /// <summary>
    /// Gives null, after logging, when no config has the id, and then stores nothing, so the next
    /// request tries again.
    /// </summary>
    private PartitionDataItem? CreateRecord(string id, bool isUnlockedByMission)
    {
        if (_dataConfigs.FindConfigsItem(id) is not { } config)
        {
            Log.Error($"PartitionConfigItem for partition id:{id} in partition service is null");
            return null;
        }

        var record = new PartitionDataItem(id, EPartitionState.Locked, [.. config.ResourcesInfo]);
        // Only a mission-bound part whose id is not yet activated is stored as Locked.
        if (!isUnlockedByMission || _upgradeService.IsItemActivated(id))
            Open(record);
        _dataModel.AddPartitionData(record);
        return record;
    }
}
