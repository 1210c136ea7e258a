namespace Tovrenna.Services.Abstraction;

/// <summary>The saved amounts of items by id.</summary>
public interface IInventoryService
{
    bool CanUpgradeInventory { get; }
    int Capacity { get; }
    IEnumerable<ResourceInfo> AllItems { get; }

    void AddItem(string itemId, int amount);

    /// <summary>Returns held minus asked; at 0 or less the item is gone.</summary>
    int RemoveItem(string itemId, int amount);

    void AddItem(IInventoryItem item);
    void RemoveItem(IInventoryItem item);
    bool UpgradeInventory();
    int? GetItemAmount(string id);
    bool HaveItem(string id, int cost);
}
