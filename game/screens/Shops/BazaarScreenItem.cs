/*
 * Sells one kind of goods from the backpack, either the amount on the slider or one at a time on a
 * timer. The screen takes a row from the pool, calls Initialization and then SetItemType, which
 * already needs the services to fill the labels. Each sale first withdraws the goods and only then
 * goes to CompleteSale, which pays, refreshes the row and, once none is left, has the screen take
 * the row away.
 */
namespace Tovrenna.UI;

/// <summary>One kind of goods at the bazaar, with a slider for how many to sell.</summary>
public sealed class BazaarScreenItem : Behaviour, IPoolable
{
    public const string POOL_NAME = "BazaarScreenItem";

    /// <summary>Seconds between the sales of <see cref="StartRepeatSell"/>.</summary>
    public const float SELL_REPEAT_TIME = 0.1f;

    public const float SELL_DELAY_TIME = 0.35f;

    [Authored] private Image _itemImage = null!;
    [Authored] private Label _itemCountLabel = null!;

    // The price of one.
    [Authored] private Label _coinAmountLabel = null!;
    [Authored] private Button _sellButton = null!;
    [Authored] private Slider _counterSlider = null!;
    [Authored] private Label _selectedCountText = null!;

    private IUIController _uiController = null!;
    private Till _till = null!;
    private IBackpackService _backpackService = null!;
    /// <summary>
    /// Null until Initialization, and until then starting or stopping the repeated sale does
    /// nothing.
    /// </summary>
    private ITimerTask? _timerTask;
    private IAudioService _audioService = null!;
    private IEvent _event = null!;
    private ECollectableItemType _type;

    public string PoolName => POOL_NAME;

    public void SetItemType(ECollectableItemType type)
    {
        _type = type;
        UpdateData();
    }

    /// <summary>Sells one at a time until it is stopped or none is left.</summary>
    public void StartRepeatSell() => _timerTask?.StartLoopTimerTask(SellOne, SELL_REPEAT_TIME);

    /// <summary>
    /// The loop is known by its callback, so this must name the same method as StartRepeatSell.
    /// </summary>
    public void StopRepeatSell() => _timerTask?.StopLoopTimerTask(SellOne);

    public void OnSellButtonPointerUp() => StopRepeatSell();

    /// <summary>
    /// Added here and removed in OnPushBack, so that a row used again does not carry the handler
    /// twice.
    /// </summary>
    public void OnPopOut() => _counterSlider.ValueChanged += _selectedCountText.ShowNumber;

    public void OnPushBack()
    {
        _counterSlider.ValueChanged -= _selectedCountText.ShowNumber;
        StopRepeatSell();
    }

    internal void Initialization(
        IUIController controller, Till till, IBackpackService backpack, ITimerTask timers, IAudioService audio, IEvent events) =>
        (_uiController, _till, _backpackService, _timerTask, _audioService, _event) =
            (controller, till, backpack, timers, audio, events);

    protected override void OnCreated()
    {
        // Unlike the slider's handler, these stay on while the row goes in and out of the pool.
        _sellButton.Clicked += SellSelected;
        _sellButton.Released += OnSellButtonPointerUp;
    }

    private void UpdateData()
    {
        int count = _backpackService.ItemCount(_type);
        _itemCountLabel.ShowNumber(count);
        _coinAmountLabel.ShowNumber(_till.PriceOf(_type));
        _itemImage.Sprite = _backpackService.GetCollectableIcon(_type);
        // With 12 held the slider runs from 1 to 12, and it goes back to 1 after each sale.
        _counterSlider.SetRange(1, count);
        _counterSlider.Value = 1;
        // Written directly, so that the text is right even if the slider stood at 1 already and
        // has no change to report.
        _selectedCountText.ShowNumber(_counterSlider.Value);
    }

    private void SellSelected()
    {
        // Read before the sale, because UpdateData moves the slider back to 1.
        int count = _counterSlider.Value;
        if (_backpackService.TryWithdrawItemsByCount(_type, count, false, out _))
            CompleteSale(count, withSound: true);
    }

    /// <summary>
    /// A tick that finds nothing to withdraw pays nothing. The coin clip is left out, as ticks come
    /// ten to the second.
    /// </summary>
    private void SellOne()
    {
        if (_backpackService.TryWithdrawItem(_type, false, out _))
            CompleteSale(1, withSound: false);
    }

    private void CompleteSale(int count, bool withSound)
    {
        int coins = _till.PayFor(_type, count, _sellButton.Transform.Position);
        UpdateData();
        if (withSound)
            _audioService.PlayCoinClip();
        if (_backpackService.ItemCount(_type) > 0)
            return;

        // The count and coins are those of the last sale, not of the whole stock: after selling 8
        // of 12 and then the other 4, the count sent is 4.
        _event.BroadcastEvent(EEventType.OnItemSoldOut, _type.CollectableToString(), count, coins);
        // Comes last, because the screen gives this row back to the pool here.
        _uiController.RemoveItemFromList(this);
    }
}
