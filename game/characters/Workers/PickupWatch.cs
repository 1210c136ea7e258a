namespace Tovrenna.Managements;

/// <summary>Tells whether the pickup that a worker is after has been taken, even if its pool has since reused it.</summary>
internal sealed class PickupWatch : ICollectableRemoveListener
{
    private ICollectableItem? _item;

    public bool IsStillLying => _item is { CanCollect: true, IsInStore: false };

    public void Watch(ICollectableItem? item)
    {
        if (item == _item)
            return;
        _item = item;
        item?.SetRemoveListener(this);
    }

    public void OnCollectibleCollected(ICollectableItem item)
    {
        if (item == _item)
            _item = null;
    }
}
