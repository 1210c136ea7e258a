/*
 * Keeps item amounts, by id, and an upgrade level in a saved model. The constructor asks storage
 * for that model and receives it through a callback, and Initialization supplies the config;
 * Capacity and CanUpgradeInventory need both to have arrived. Adding and removing first read the
 * held amount through GetItemAmount, then write the new total through Store or drop the record.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IInventoryService"/>
public sealed class InventoryService : IInventoryService
{
    private InventoryDataModel _dataModel = null!;
    private InventoryDataConfig _config = null!;

    public InventoryService(IStorage storage) => storage.LoadingModelAsync<InventoryDataModel>(
        InventoryDataModel.FILE_NAME, InventoryDataModel.IS_ENCRYPT, model => _dataModel = model);

    public bool CanUpgradeInventory => _dataModel.UpgradeLevel < _config.MaxUpgradeCount;
    /// <summary>
    /// With a base of 20 and an increase of 5, level 2 gives 20 + 5 * 2 = 30.
    /// </summary>
    public int Capacity => _config.BaseCapacity + (_config.UpgradeIncreaseAmount * _dataModel.UpgradeLevel);
    public IEnumerable<ResourceInfo> AllItems => _dataModel.AllItems.Select(item => new ResourceInfo(item.ItemId, (int)item.Amount));

    public void Initialization(IVariableDatabase variables) =>
        _config = variables.Require<InventoryDataConfig>(InventoryDataConfig.ASSET_NAME);

    public void AddItem(string itemId, int amount) => Store(itemId, (GetItemAmount(itemId) ?? 0) + amount);

    public int RemoveItem(string itemId, int amount)
    {
        // An item that is not held counts as 0 held, so asking for 3 returns -3 and changes
        // nothing.
        if (GetItemAmount(itemId) is not { } held)
            return -amount;

        // Held 5 and asked 8 gives -3: the record goes, and the caller learns that 3 were missing.
        var rest = held - amount;
        if (rest > 0)
            Store(itemId, rest);
        else
            _dataModel.Remove(itemId);
        return rest;
    }

    public void AddItem(IInventoryItem item) => AddItem(item.Id, item.Amount);

    public void RemoveItem(IInventoryItem item) => RemoveItem(item.Id, item.Amount);

    public bool UpgradeInventory()
    {
        if (!CanUpgradeInventory)
            return false;
        _dataModel.UpgradeLevel++;
        return true;
    }

    public int? GetItemAmount(string id) => _dataModel.FindItem(id) is { IsValid: true } item ? (int)item.Amount : null;

    /// <summary>
    /// A comparison with null is false, so an item that is not held fails even a cost of 0.
    /// </summary>
    public bool HaveItem(string id, int cost) => GetItemAmount(id) >= cost;

    private void Store(string id, int amount)
    {
        // Amounts are unsigned: a negative one would come back as hundreds of millions.
        var item = new InventoryDataItem(id, (uint)Math.Max(0, amount));
        // The amount is the new total, so an existing record is replaced rather than added to.
        if (_dataModel.FindItemIndex(id) is >= 0 and var index)
            _dataModel.UpdateItem(index, item);
        else
            _dataModel.Add(item);
    }
}
