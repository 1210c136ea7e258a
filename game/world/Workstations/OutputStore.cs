/*
 * Holds the items of a store in one list per kind, while the base class stacks them in columns.
 * Adding and collecting both end in Recount, which rebuilds the totals from the lists and reports
 * them through the callback given to Initialize, so that must be called first.
 */
namespace Tovrenna.Managements;

/// <summary>A store's pile: keeps its items by kind, and tells its store whenever one comes or goes.</summary>
public sealed class OutputStore : Pile, IOutputStore, ICollectableRemoveListener
{
    private readonly Dictionary<ECollectableItemType, List<ICollectableItem>> _items = [];
    private readonly List<(ECollectableItemType, int)> _cashedItemCount = [];

    // Where workers and hints go for the pile.
    [Authored] private Transform _root = null!;

    private Action<IReadOnlyList<(ECollectableItemType, int)>> _onOutputValueChanged = null!;
    private IEvent _event = null!;

    public Vector3 Position => _root.Position;
    public int ItemCount { get; private set; }

    public void Initialize(Action<IReadOnlyList<(ECollectableItemType Kind, int Count)>> onOutputValueChanged, IEvent eventBus)
    {
        _onOutputValueChanged = onOutputValueChanged;
        _event = eventBus;
        _items.Clear();
        ItemCount = 0;
    }

    /// <summary>
    /// Accepts every item, of any kind and with no limit; a kind seen for the first time gets its
    /// own list.
    /// </summary>
    public void TryAddOutputItem(ICollectableItem item)
    {
        if (!_items.TryGetValue(item.ItemType, out var ofKind))
            _items[item.ItemType] = ofKind = [];
        ofKind.Add(item);
        item.SetRemoveListener(this);
        Stack(item);
        Recount();
    }

    public void OnCollectibleCollected(ICollectableItem item)
    {
        if (!_items.TryGetValue(item.ItemType, out var ofKind))
            return;
        // Sent before the recount, so ItemCount still includes the item at this point.
        _event.BroadcastEvent(EEventType.OnItemCollectedFromStorage, item.ItemType);
        item.ReleaseFromStore();
        ofKind.Remove(item);
        Recount();
    }

    private void Recount()
    {
        ItemCount = 0;
        _cashedItemCount.Clear();
        foreach (var (kind, ofKind) in _items)
        {
            ItemCount += ofKind.Count;
            // A kind that has run out stays in the report with a count of 0, which lets the
            // receiver see that it is gone.
            _cashedItemCount.Add((kind, ofKind.Count));
        }

        // The same list is cleared and refilled on each change, so a receiver that wants to keep
        // the counts must copy them.
        _onOutputValueChanged(_cashedItemCount);
    }
}
