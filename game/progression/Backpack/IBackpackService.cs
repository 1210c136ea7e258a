namespace Tovrenna.Services.Abstraction;

/// <summary>The inventory as the player carries it: by kind, and up to a weight. A refused withdrawal changes nothing.</summary>
public interface IBackpackService
{
    int BackpackCapacity { get; }
    int NextLevelBackpackCapacity { get; }
    int BackpackCapacityLevel { get; }
    int MaxUpgradeLevel { get; }

    bool HasCapacity(int capacity, float totalItemsWeight, float itemWeight);
    bool TryWithdrawItem(ECollectableItemType type, bool useAudio, out int remaining);
    bool TryWithdrawAllItems(ECollectableItemType type, bool useAudio, out int count);
    bool TryWithdrawItemsByCount(ECollectableItemType type, int selectedCount, bool useAudio, out int remaining);

    /// <summary>Takes a pickup in and flies it to the backpack; false when it is too heavy.</summary>
    bool TryAddItem(ICollectableItem collectableItem, ITraceable backpackPoint);

    /// <summary>Buys the next level, or says that the coins are short.</summary>
    void UpgradeBackpackCapacity();

    ICollectableData? GetCollectableData(ECollectableItemType type);
    IEnumerable<ECollectableItemType> GetCollectedItemsType();
    int GetCollectedItemsWeight();
    Sprite GetCollectableIcon(ECollectableItemType type);
    int ItemCount(ECollectableItemType type);

    /// <summary>Pays from a currency or the inventory, and returns held minus asked.</summary>
    int RemoveCollectible(string id, int amount);

    ECollectableItemType IdToCollectibleType(string id);
    int GetCapacityUpgradePrice();
    int GetCapacityUpgradePrice(int level);
    bool TryWithdrawMultipleItem(ECollectableItemType type, bool useAudio, int count, out int remaining);
}
