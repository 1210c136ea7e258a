namespace Tovrenna.Services.Abstraction;

/// <summary>The level's chests, their contents, and which have been opened.</summary>
public interface IChestService
{
    void OpenChest(string id);
    ChestData? GetChestData(string id);
    bool IsChestOpened(string id);
    bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable);
    void AddChest(IChest chest);
}
