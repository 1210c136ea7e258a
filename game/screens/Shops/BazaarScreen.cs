namespace Tovrenna.UI;

/// <summary>The owner of the bazaar's rows.</summary>
public interface IUIController
{
    void RemoveItemFromList(BazaarScreenItem item);
}

/// <summary>Buys what the backpack holds: a chosen amount of one kind, or everything at once.</summary>
public sealed class BazaarScreen : BuildingScreen, IUIController
{
    public const string SCREEN_NAME = "BazaarScreen";

    /// <summary>Meat gets a row only once this id is activated.</summary>
    public const string CAN_SHOW_ALL_ITEM_ID = "Bow";

    private readonly List<BazaarScreenItem> _bazaarScreenItemsList = [];

    [Authored] private Button _sellAllButton = null!;

    // Stands in for the rows when there are none.
    [Authored] private SceneObject _emptyNote = null!;

    private Till _till = null!;

    public override string ScreenName => SCREEN_NAME;

    private IPool Pool { get; set; } = null!;
    private IBackpackService BackpackService { get; set; } = null!;
    private ICurrencyService CurrencyService { get; set; } = null!;
    private ITimerTask TimerTask { get; set; } = null!;
    private IParticleService ParticleService { get; set; } = null!;
    private IUpgradeService UpgradeService { get; set; } = null!;

    public override void OnInitialized()
    {
        base.OnInitialized();
        _till = new Till(BackpackService, CurrencyService, ParticleService, Event);
        _sellAllButton.Clicked += OnSellAllItems;
    }

    public override void OnShow(Action? onClose, bool showAnimation)
    {
        base.OnShow(onClose, showAnimation);

        // It is shown again, rows and all, whenever a popup above it closes.
        ReturnRows();
        foreach (var type in BackpackService.GetCollectedItemsType().Where(type => !IsInExceptionCase(type)))
        {
            var row = Pool.GetGameBehavior<BazaarScreenItem>(BazaarScreenItem.POOL_NAME)!;
            row.Transform.SetParentAndResetScale(ItemsRoot);
            row.Initialization(this, _till, BackpackService, TimerTask, AudioService, Event);
            row.SetItemType(type);
            _bazaarScreenItemsList.Add(row);
        }

        FitToRows(true);
        ShowEmptyNote();
    }

    public override void OnClose(float delay)
    {
        ReturnRows();
        FitToRows(false);
        base.OnClose(delay);
    }

    public void RemoveItemFromList(BazaarScreenItem item)
    {
        if (_bazaarScreenItemsList.Remove(item))
            Pool.AddGameBehavior(item);
        ShowEmptyNote();
    }

    public bool IsInExceptionCase(ECollectableItemType type) =>
        type == ECollectableItemType.Meat && !UpgradeService.IsItemActivated(CAN_SHOW_ALL_ITEM_ID);

    private void OnSellAllItems()
    {
        foreach (var type in BackpackService.GetCollectedItemsType().ToArray())
        {
            if (!BackpackService.TryWithdrawAllItems(type, false, out int count))
                continue;
            _till.PayFor(type, count, _sellAllButton.Transform.Position);
            AudioService.PlayAudioClip(AudioEffectKey.COIN_FALL);
        }

        ReturnRows();
        ShowEmptyNote();
    }

    // While it fades away the panel keeps the height that its rows gave it.
    private void FitToRows(bool fits) => ItemsRoot.SceneObject.RequireComponent<WidgetLayout>().Enabled = fits;

    private void ShowEmptyNote() => _emptyNote.SetActive(_bazaarScreenItemsList.Count == 0);

    private void ReturnRows()
    {
        foreach (var row in _bazaarScreenItemsList)
            Pool.AddGameBehavior(row);
        _bazaarScreenItemsList.Clear();
    }
}
