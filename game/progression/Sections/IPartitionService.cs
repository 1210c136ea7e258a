namespace Tovrenna.Services.Abstraction;

/// <summary>The saved state of the world's parts.</summary>
public interface IPartitionService
{
    bool IsPartitionLocked(string id);
    IEnumerable<IResourceInfo>? GetPartitionUnlockResource(string id);

    /// <summary>The part's record, made from its authored price on first request.</summary>
    IPersistPartitionData? GetPersistPartitionData(string id, bool isUnlockedByMission);

    void SetDirty();

    /// <summary>Opens a locked part whose id has been activated. Returns its new state, or Locked when nothing changed.</summary>
    EPartitionState TryToUnlockPartition(string id);

    bool IsOneTimeItemCreated(string id);
    void SetOneTimeItemCreated(string id);
    ITraceable? GetPartitionUnlockTraceable(string id);
    void RegisterPartition(IWordPartition partition);
}
