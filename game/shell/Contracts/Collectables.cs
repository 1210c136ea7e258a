namespace Tovrenna.Services.Abstraction;

/// <summary>What can be picked up. A member's name is also its item id in costs, saves and pools.</summary>
public enum ECollectableItemType { None, Stone, Coin, Wood, Meat, Torch, Lodge, Rope, RaftSail }

public enum EInventoryItemType { None }

/// <summary>A pickup: lying on the ground, stacked on a pile or flying to whoever took it.</summary>
public interface ICollectableItem
{
    bool IsInStore { get; }
    bool CanCollect { get; set; }

    /// <summary>Seconds before a dropped item can be picked up.</summary>
    float CollectDelay { get; set; }

    int ItemCount { get; }
    ECollectableItemType ItemType { get; }
    Vector3 BoundsSize { get; }

    void OnCollected();
    void DisablePhysics();
    void AddForceToDirection(Vector3 direction, float force);
    void SetParent(Transform? parent);
    void SetRemoveListener(ICollectableRemoveListener listener);
    void JumpTo(Vector3 target, Quaternion rotation, Action? onComplete);
    void JumpTo(ITraceable target, Quaternion rotation, Action? onComplete);
    void JumpTo(Vector3 target, float jumpPower, Quaternion rotation, Action? onComplete);
    void JumpToForSoup(ITraceable target, Quaternion rotation);
    void SetAsStored();
    void ReleaseFromStore();
    void EnablePhysics();
    void Hide();
    void EnableCollectItemWithDelay();
}

/// <summary>Is told when a pickup that it watches is taken.</summary>
public interface ICollectableRemoveListener
{
    void OnCollectibleCollected(ICollectableItem item);
}

/// <summary>An amount of something to put in the inventory or take out of it.</summary>
public interface IInventoryItem
{
    EInventoryItemType ItemType { get; }
    string Id { get; }
    int Amount { get; }
}
