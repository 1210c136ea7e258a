using System.Globalization;

namespace Tovrenna.UI;

/// <summary>One upgrade for sale: its present and next value, the next level, and a button with the price.</summary>
public abstract class UpgradeRow : Behaviour, ITaskableScreenItem, IPoolable
{
    private const string MAX = "MAX";

    // The row's picture, title and hint canvas: the template fills them, and nothing changes them.
    [Authored] private Image? _itemImage;
    [Authored] private Label? _titleLabel;
    [Authored] private Canvas? _tutorialCanvas;

    [Authored] private Label _costLabel = null!;
    [Authored] private Label _descriptionLabel = null!;
    [Authored] private Label _levelLabel = null!;

    public abstract string PoolName { get; }

    public WidgetRect Root => RequireComponent<WidgetRect>();

    public WidgetRect ArrowRoot => BuyButton.Rect;

    public Action? OnUpgraded { get; set; }

    protected abstract Button BuyButton { get; }

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }

    protected void Attach(Transform parent)
    {
        Transform.SetParentAndResetScale(parent);
        BuyButton.Clicked += Buy;
    }

    protected abstract void Buy();

    protected void ShowOffer(float current, float next, int level, int price)
    {
        _descriptionLabel.SceneObject.SetActive(true);
        _descriptionLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{current:0.00} => {next:0.00}");
        _levelLabel.Text = $"LVL. {(level + 1).ToCachNumberString(false)}";
        _costLabel.ShowNumber(price);
        BuyButton.Interactable = true;
    }

    protected void ShowMaxedOut()
    {
        _descriptionLabel.SceneObject.SetActive(false);
        _levelLabel.Text = _costLabel.Text = MAX;
        BuyButton.Interactable = false;
    }
}
