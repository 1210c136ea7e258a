/*
 * Offers one clothe set through two buttons: the picture only passes the set to the screen's
 * callback, while the other button buys the set if needed and puts it on. Initialization and
 * SetData must both come before Refresh, which needs the player service and the set. The row does
 * not mark itself as worn: it changes the player's clothe and calls back, and the screen then
 * refreshes all its rows.
 */
namespace Tovrenna.UI;

/// <summary>One clothe set in the store: press its picture to try it on, its button to buy and wear it.</summary>
public sealed class ClothingStoreScreenItem : Behaviour, ITaskableScreenItem, IPoolable
{
    public const string POOL_NAME = "ClothingStoreScreenItem";

    [Authored] private Button _selectClothButton = null!;

    // Tries the set on.
    [Authored] private Button _changeClothButton = null!;
    [Authored] private Image _backgroundImage = null!;
    [Authored] private Image _itemImage = null!;

    // Behind the set that is worn, and behind the others.
    [Authored] private Sprite _backgroundGreenSprite = null!;
    [Authored] private Sprite _backgroundBrownSprite = null!;

    // The button of a set that is worn, bought, or for sale.
    [Authored] private Sprite _buttonGreenSprite = null!;
    [Authored] private Sprite _buttonYellowSprite = null!;
    [Authored] private Sprite _buttonBlueSprite = null!;
    [Authored] private Label _buttonTypeText = null!;
    [Authored] private Label _costText = null!;

    private IClotheSet _clotheSet = null!;
    private IPlayerService _playerService = null!;
    private ICurrencyService _currencyService = null!;
    private IToastNotificationService _toastNotificationService = null!;
    private Action<IClotheSet>? _onChange;
    /// <summary>
    /// Set by Refresh alone, and read by Select to ignore a press on the set already worn.
    /// </summary>
    private bool _isWorn;

    public string PoolName => POOL_NAME;

    public WidgetRect Root => RequireComponent<WidgetRect>();

    public WidgetRect ArrowRoot => _selectClothButton.Rect;

    public Action? OnUpgraded { get; set; }

    private bool IsBought => _playerService.IsClothPurchased(_clotheSet.Id);

    public void Initialization(
        Transform parent, IPlayerService player, ICurrencyService currency, IToastNotificationService toasts,
        Action<IClotheSet> onChange)
    {
        (_playerService, _currencyService, _toastNotificationService, _onChange) = (player, currency, toasts, onChange);
        Transform.SetParentAndResetScale(parent);
    }

    public void SetData(IClotheSet set)
    {
        _clotheSet = set;
        _costText.ShowNumber(set.Price);
        _itemImage.Sprite = set.Sprite;
    }

    public void Refresh(IClotheSet? worn)
    {
        // When there is no worn set, the row counts as not worn.
        _isWorn = worn?.Id == _clotheSet.Id;
        _backgroundImage.Sprite = _isWorn ? _backgroundGreenSprite : _backgroundBrownSprite;
        // The price goes once the set is bought. Below, being worn is checked before being bought,
        // so a set that is both reads "Selected" and not "Select".
        _costText.SceneObject.SetActive(!IsBought);
        (_selectClothButton.Image!.Sprite, _buttonTypeText.Text) =
            _isWorn ? (_buttonGreenSprite, "Selected")
            : IsBought ? (_buttonYellowSprite, "Select")
            : (_buttonBlueSprite, "Buy");
    }

    public void OnPopOut()
    {
    }

    /// <summary>
    /// Lets go of the screen's callbacks, so that a row lying in the pool calls nobody.
    /// </summary>
    public void OnPushBack() => (_onChange, OnUpgraded) = (null, null);

    protected override void OnCreated()
    {
        _selectClothButton.Clicked += Select;
        // The callback is looked up at each press, since it is given after the row is created and
        // cleared when the row goes back to the pool.
        _changeClothButton.Clicked += () => _onChange?.Invoke(_clotheSet);
    }

    private void Select()
    {
        if (_isWorn)
            return;

        // Only the first choice of a set costs coins. At a price of 300 with 200 coins, CanAfford
        // shows its toast and the method ends with nothing bought or worn; a set bought earlier
        // skips this block.
        if (!IsBought)
        {
            if (!_currencyService.CanAfford(_clotheSet.Price, _toastNotificationService))
                return;
            _playerService.SetClothPurchased(_clotheSet.Id);
            _currencyService.RemoveCurrency(ECurrencyType.Coin, _clotheSet.Price);
        }

        // Has to come before the callback, because the screen asks the player service which set is
        // worn when it marks the rows.
        _playerService.SetPlayerClothe(_clotheSet.Id);
        _onChange?.Invoke(_clotheSet);
        // Reached after wearing a set, newly bought or not, but not after merely trying one on.
        OnUpgraded?.Invoke();
    }
}
