/*
 * Takes items in by two ways that meet in AddItem: a touch on the trigger, which first checks
 * room, store state and kind, and the OnItemAddToBackpack event, which leads straight there.
 * TryGetItem gives them out again one at a time. Both keep ItemCount equal to the sum of the
 * counts per kind, on which IsEmpty and IsFull rely. Initialize must come first, as it supplies
 * the accepted kinds and the service that removes landed items.
 */
namespace Tovrenna.Managements;

/// <summary>A worker's carry trigger: takes loose items of the worker's kinds, and keeps only their count.</summary>
public sealed class WorkerBackpackController : Behaviour, IWorkerBackpackController, ITraceable
{
    public const int CAPACITY = 10;

    private readonly Dictionary<ECollectableItemType, int> _collectableItems = [];

    // The carry point that items fly to.
    [Authored] private Transform _firstPoint = null!;

    private IReadOnlyList<ECollectableItemType> _canCollectableItemTypes = [];
    private IResourceGeneratorService _resourceGeneratorService = null!;

    public Vector3 Position => _firstPoint.Position;
    public int ItemCount { get; private set; }
    public bool IsEmpty => ItemCount == 0;
    public bool IsFull => ItemCount >= CAPACITY;

    public void Initialize(
        string workerId, IEvent eventBus, IWorkerService workerService, IResourceGeneratorService resourceGeneratorService)
    {
        _resourceGeneratorService = resourceGeneratorService;
        _collectableItems.Clear();
        ItemCount = 0;
        eventBus.ListenToEvent<ICollectableItem>(EEventType.OnItemAddToBackpack, AddItem);
        _canCollectableItemTypes = workerService.GetWorkerCollectableTypes(workerId);
    }

    public bool TryGetItem(out ECollectableItemType itemType)
    {
        foreach (var (kind, count) in _collectableItems)
        {
            // A kind keeps its entry after its last item has gone, so zero counts are stepped
            // over.
            if (count == 0)
                continue;
            // Writing to the dictionary inside its own loop works because the method returns
            // before the enumeration moves on.
            _collectableItems[kind] = count - 1;
            ItemCount--;
            itemType = kind;
            return true;
        }

        itemType = ECollectableItemType.None;
        return false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsFull && other.GetComponent<ICollectableItem>() is { IsInStore: false } item
            && _canCollectableItemTypes.Contains(item.ItemType))
        {
            AddItem(item);
        }
    }

    private void AddItem(ICollectableItem item)
    {
        _collectableItems[item.ItemType] = _collectableItems.GetValueOrDefault(item.ItemType) + 1;
        // Counted before the item lands, so items in flight already take up room: with 9 held, a
        // tenth makes IsFull true at once.
        ItemCount++;
        item.SetParent(_firstPoint);
        item.OnCollected();
        item.JumpTo(this, Quaternion.Identity, () => _resourceGeneratorService.RemoveCollectableItem(item));
    }
}
