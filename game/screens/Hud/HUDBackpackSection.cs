namespace Tovrenna.UI;

/// <summary>The backpack strip: its weight against its capacity, and one cell for each kind that it holds.</summary>
public sealed class HUDBackpackSection : Behaviour
{
    private readonly Dictionary<ECollectableItemType, BackpackUiItem> _backpackUiItems = [];

    // The parent of the cells.
    [Authored] private Transform _root = null!;
    [Authored] private Label _backpackCapacityLabel = null!;

    // Behind the weight; it takes one of the two sprites below.
    [Authored] private Image _backGround = null!;
    [Authored] private Sprite _normalCapacityBackgroundSprite = null!;
    [Authored] private Sprite _maxCapacityBackgroundSprite = null!;

    // Behind the cells.
    [Authored] private Image _itemsBackground = null!;

    // Shown while the backpack is full.
    [Authored] private SceneObject _fullLable = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private IBackpackService _backpackService = null!;
    private IPool _pool = null!;

    public void Initialization(IEvent events, IPool pool, IBackpackService backpack)
    {
        (_pool, _backpackService) = (pool, backpack);
        foreach (var type in backpack.GetCollectedItemsType())
            RefreshItem(type);

        events.ListenToEvent<ECollectableItemType>(EEventType.OnItemCollected, RefreshItem);
        events.ListenToEvent<ECollectableItemType, int, bool>(
            EEventType.OnCollectableItemWithdrawed, (type, _, _) => RefreshItem(type));
        events.ListenToEvent<bool>(EEventType.OnBuildingPopupOpened, isOpen => _canvasGroup.Alpha = isOpen ? 0 : 1);
        events.ListenToEvent(EEventType.OnBackpackCapacityChanged, RefreshWeight);
        RefreshWeight();
    }

    private void RefreshItem(ECollectableItemType type)
    {
        // Gems and tickets are paid under no kind.
        if (type == ECollectableItemType.None)
            return;

        if (!_backpackUiItems.TryGetValue(type, out var cell))
        {
            _backpackUiItems[type] = cell = _pool.GetGameBehavior<BackpackUiItem>(BackpackUiItem.POOL_NAME)!;
            cell.Transform.SetParentAndResetScale(_root);
            cell.SetItemType(type);
        }

        cell.SetValue(_backpackService.ItemCount(type));
        RefreshWeight();
    }

    private void RefreshWeight()
    {
        int weight = _backpackService.GetCollectedItemsWeight();
        int capacity = _backpackService.BackpackCapacity;

        // Torches weigh nothing, and their cells still need the panel behind them.
        _itemsBackground.Enabled = _backpackUiItems.Keys.Any(type => _backpackService.ItemCount(type) > 0);
        _backGround.Sprite = weight < capacity ? _normalCapacityBackgroundSprite : _maxCapacityBackgroundSprite;
        _fullLable.SetActive(weight >= capacity);
        _backpackCapacityLabel.Text = $"{weight.ToCachNumberString(false)} / {capacity.ToCachNumberString(false)}";
    }
}
