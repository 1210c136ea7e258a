/*
 * Keeps held items in a list of structs and finds them by a linear search on their id. Because a
 * lookup hands out a copy, changing an amount takes three steps: find the index, change the copy,
 * and store it with UpdateItem. FindItemIndex gives -1 for an unknown id, which UpdateItem and
 * RemoveAt ignore.
 */
namespace Tovrenna.Services.Data;

/// <summary>What the player holds, in order of first arrival.</summary>
public sealed class InventoryDataModel : SaveModel
{
    public const string FILE_NAME = "INVDM.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private int _level;
    [JsonInclude] private List<InventoryDataItem> _items = null!;

    public override string ModelName => FILE_NAME;
    /// <summary>
    /// The amount is capped before the cast to int: 3,000,000,000 becomes int.MaxValue, which
    /// cannot overflow and still exceeds the plausible limit.
    /// </summary>
    public override bool IsInvalid =>
        _items is null || _level < 0 || !_items.TrueForAll(item => item.ItemId is not null && Plausible.Count((int)Math.Min(item.Amount, int.MaxValue)));
    /// <summary>
    /// Counts a missing list as empty, which also lets FindItemIndex return -1 rather than throw.
    /// </summary>
    public int ItemCount => _items?.Count ?? 0;
    public int UpgradeLevel { get => _level; set => Change(out _level, value); }
    public IReadOnlyList<InventoryDataItem> AllItems => _items;

    // Once written, the inventory is written at every save pass.
    public override void SetAsSaved() => SetAsChanged();

    public override void Initialization() => Change(out _items, []);

    public override void ClearData()
    {
        _items.Clear();
        IsChanged = false;
    }

    /// <summary>
    /// Does not merge amounts: a second entry with the same id would stay hidden behind the first
    /// in every search by id.
    /// </summary>
    public void Add(InventoryDataItem item)
    {
        _items.Add(item);
        SetAsChanged();
    }

    public void Remove(string id) => RemoveAt(FindItemIndex(id));

    public bool IsExist(string id) => FindItemIndex(id) >= 0;

    public int FindItemIndex(string id)
    {
        for (var i = 0; i < ItemCount; i++)
        {
            if (_items[i].ItemId == id)
                return i;
        }
        return -1;
    }

    /// <summary>A copy of the item; one that is not <see cref="InventoryDataItem.IsValid"/> when none is held.</summary>
    public InventoryDataItem FindItem(string id) => FindItemIndex(id) is >= 0 and var index ? _items[index] : default;

    /// <summary>
    /// Unlike UpdateItem and RemoveAt, this throws for an index out of range.
    /// </summary>
    public InventoryDataItem GetItem(int index) => _items[index];

    public void UpdateItem(int index, InventoryDataItem item)
    {
        if (index < 0 || index >= ItemCount)
            return;
        _items[index] = item;
        SetAsChanged();
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= ItemCount)
            return;
        // Later items move down by one, so indexes found earlier may no longer fit.
        _items.RemoveAt(index);
        SetAsChanged();
    }
}

/// <summary>One held item, its amount masked in memory and on disk.</summary>
public struct InventoryDataItem
{
    [JsonInclude] private string _id;
    [JsonInclude] private IntData _amount;

    public InventoryDataItem(string id, uint amount)
    {
        _id = id;
        Amount = amount;
    }

    public readonly string ItemId => _id;
    public uint Amount { readonly get => _amount.DataValue; set => _amount.DataValue = value; }
    public readonly bool IsValid => !string.IsNullOrEmpty(_id);
}
