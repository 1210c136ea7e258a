/*
 * Puts rules of weight, capacity and price in front of the inventory and currency services. Item
 * counts live in the inventory, keyed by the text form of the item type; this class keeps only the
 * item data and the config. Initialization fills both and must run before a capacity or price is
 * read. Withdrawals check the held count and then pass through Withdraw, while pickups pass
 * through TryAddItem and TakeIn.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IBackpackService"/>
public sealed class BackpackService : IBackpackService
{
    private const float EACH_UPGRADE_FACTOR = 0.25f;

    private readonly Dictionary<ECollectableItemType, ICollectableData> _collectables = [];
    private readonly IEvent _event;
    private readonly IResourceGeneratorService _resourceGeneratorService;
    private readonly IInventoryService _inventoryService;
    private readonly ICurrencyService _currencyService;
    private readonly IUpgradeService _upgradeService;
    private readonly IToastNotificationService _toastService;
    private BackPackConfigData _config = null!;

    public BackpackService(IEvent eventBus, IStorage? storage, IResourceGeneratorService resourceGeneratorService,
        IInventoryService inventoryService, ICurrencyService currencyService, IUpdateTask updateTask,
        IUpgradeService upgradeService, IToastNotificationService toastService)
    {
        _event = eventBus;
        _resourceGeneratorService = resourceGeneratorService;
        _inventoryService = inventoryService;
        _currencyService = currencyService;
        _upgradeService = upgradeService;
        _toastService = toastService;
        storage?.LoadingModelAsync<BackpackDataModel>(BackpackDataModel.FILE_NAME, BackpackDataModel.IS_ENCRYPT, _ => { });
    }

    public int BackpackCapacity => CapacityAt(BackpackCapacityLevel);
    public int NextLevelBackpackCapacity => CapacityAt(BackpackCapacityLevel + 1);
    /// <summary>
    /// Read from the upgrade service on each call, so capacity and price follow a purchase without
    /// a cached copy to refresh.
    /// </summary>
    public int BackpackCapacityLevel => _upgradeService?.GetUpgradeLevel(UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID) ?? 0;
    public int MaxUpgradeLevel => _config.MaxUpgradeLevel;

    public void Initialization(IVariableDatabase variables)
    {
        _config = variables.Require<BackPackConfigData>(VariableKey.BackPackConfigData);
        // If two entries share a type, the first is kept and the later one is ignored.
        foreach (var data in variables.Require<DataCollection>(VariableKey.CollectablesCollection).OfType<ICollectableData>())
            _collectables.TryAdd(data.Type, data);
    }

    /// <summary>
    /// The limit is inclusive: with a capacity of 10 and 8 carried, an item of weight 2 fits and
    /// one of weight 3 does not.
    /// </summary>
    public bool HasCapacity(int capacity, float totalItemsWeight, float itemWeight) => totalItemsWeight + itemWeight <= capacity;

    public bool TryWithdrawItem(ECollectableItemType type, bool useAudio, out int remaining) =>
        TryWithdrawMultipleItem(type, useAudio, 1, out remaining);

    /// <summary>
    /// On refusal, remaining is the amount held. On success the event carries what is left, not
    /// what was taken: holding 5 and taking 2 reports 3.
    /// </summary>
    public bool TryWithdrawMultipleItem(ECollectableItemType type, bool useAudio, int count, out int remaining)
    {
        remaining = ItemCount(type);
        if (remaining < count)
            return false;
        remaining = Withdraw(type, count, useAudio, countToReport: remaining - count);
        return true;
    }

    /// <summary>
    /// False when none is held, so no event goes out for an empty withdrawal; count is set either
    /// way.
    /// </summary>
    public bool TryWithdrawAllItems(ECollectableItemType type, bool useAudio, out int count)
    {
        count = ItemCount(type);
        return count > 0 && TryWithdrawItemsByCount(type, count, useAudio, out _);
    }

    /// <summary>
    /// Unlike TryWithdrawMultipleItem, the event carries the amount taken: holding 5 and taking 2
    /// reports 2. On refusal, remaining is 0 rather than the amount held.
    /// </summary>
    public bool TryWithdrawItemsByCount(ECollectableItemType type, int selectedCount, bool useAudio, out int remaining)
    {
        remaining = 0;
        if (ItemCount(type) < selectedCount)
            return false;
        remaining = Withdraw(type, selectedCount, useAudio, countToReport: selectedCount);
        return true;
    }

    /// <summary>
    /// Coins go to the currency service and skip the weight check. Anything else is taken whole or
    /// refused whole: a pickup of 3 items weighing 2 each needs 6 free.
    /// </summary>
    public bool TryAddItem(ICollectableItem collectableItem, ITraceable backpackPoint)
    {
        var (type, count) = (collectableItem.ItemType, collectableItem.ItemCount);
        if (type == ECollectableItemType.Coin)
            _currencyService.AddCoin(count);
        else if (HasCapacity(BackpackCapacity, GetCollectedItemsWeight(), DataOf(type).Weight * count))
            _inventoryService.AddItem(type.CollectableToString(), count);
        else
            return false;

        // Broadcast after the count has been added, so that listeners who read it see the new
        // amount.
        _event.BroadcastEvent(EEventType.OnItemCollected, type);
        TakeIn(collectableItem, backpackPoint);
        return true;
    }

    public void UpgradeBackpackCapacity()
    {
        var key = UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID;
        // The price is that of the current level, and the event goes out only if the purchase
        // succeeds.
        if (_upgradeService.TryBuyLevel(key, GetCapacityUpgradePrice(), _currencyService, _toastService))
            _event.BroadcastEvent(EEventType.OnBackpackCapacityChanged);
    }

    public ICollectableData? GetCollectableData(ECollectableItemType type) => _collectables.GetValueOrDefault(type);

    /// <summary>
    /// The query is lazy: it reads the inventory when enumerated, so copy the result before
    /// changing items inside a loop over it.
    /// </summary>
    public IEnumerable<ECollectableItemType> GetCollectedItemsType() => _inventoryService.AllItems
        .Where(item => !item.IsEmpty)
        .Select(item => IdToCollectibleType(item.Id))
        .Where(type => type != ECollectableItemType.None);

    /// <summary>
    /// Walks the known item data rather than the inventory, so a type without an entry adds no
    /// weight. Holding 3 of weight 2 and 4 of weight 1 gives 10.
    /// </summary>
    public int GetCollectedItemsWeight()
    {
        var weight = 0;
        foreach (var (type, data) in _collectables)
            weight += ItemCount(type) * data.Weight;
        return weight;
    }

    public Sprite GetCollectableIcon(ECollectableItemType type) => DataOf(type).IconSprite;

    /// <summary>
    /// An item the inventory does not know counts as 0.
    /// </summary>
    public int ItemCount(ECollectableItemType type) => _inventoryService.GetItemAmount(type.CollectableToString()) ?? 0;

    /// <summary>
    /// An id that names no currency is taken to be an inventory item.
    /// </summary>
    public int RemoveCollectible(string id, int amount) => _currencyService.GetCurrencyTypeById(id) switch
    {
        ECurrencyType.None => _inventoryService.RemoveItem(id, amount),
        var currency => _currencyService.RemoveCurrency(currency, amount),
    };

    public ECollectableItemType IdToCollectibleType(string id) => id.ToCollectableType();

    public int GetCapacityUpgradePrice() => GetCapacityUpgradePrice(BackpackCapacityLevel);

    /// <summary>
    /// Grows by one base cost per level: at a cost of 100, level 0 pays 100 and level 2 pays 300.
    /// </summary>
    public int GetCapacityUpgradePrice(int level) => _config.UpgradeCapacityCost * (level + 1);

    /// <summary>
    /// Each level adds a quarter of the default capacity, and the cast drops the fraction of the
    /// whole bonus, not of each step. With a default of 10, level 1 gives 10 + 2 = 12 and level 3
    /// gives 10 + 7 = 17.
    /// </summary>
    private int CapacityAt(int level) => _config.DefaultCapacity + (int)(level * EACH_UPGRADE_FACTOR * _config.DefaultCapacity);

    /// <summary>
    /// For callers that cannot go on without the data; GetCollectableData returns null instead.
    /// </summary>
    private ICollectableData DataOf(ECollectableItemType type) => GetCollectableData(type)
        ?? throw new InvalidOperationException($"{VariableKey.CollectablesCollection} has no entry for {type.CollectableToString()}.");

    /// <summary>
    /// Does not check the held count, so callers must do so first. The removal precedes the event,
    /// and countToReport is whatever figure the caller wants listeners to receive.
    /// </summary>
    private int Withdraw(ECollectableItemType type, int count, bool useAudio, int countToReport)
    {
        var rest = _inventoryService.RemoveItem(type.CollectableToString(), count);
        _event.BroadcastEvent(EEventType.OnCollectableItemWithdrawed, type, countToReport, useAudio);
        return rest;
    }

    private void TakeIn(ICollectableItem item, ITraceable backpackPoint)
    {
        // The pickup is removed only when its flight ends; removing it sooner would cut the jump
        // short.
        item.JumpTo(backpackPoint, Quaternion.Identity, () => _resourceGeneratorService.RemoveCollectableItem(item));
        item.OnCollected();
    }
}
