namespace Tovrenna.UI;

/// <summary>One cell of the backpack strip. It hides at zero, and keeps its place for when the kind returns.</summary>
public sealed class BackpackUiItem : Behaviour, IPoolable, IInitializable
{
    public const string POOL_NAME = "BackpackUiItem";

    [Authored] private Image _itemImage = null!;
    [Authored] private Label _itemCountLabel = null!;

    private IBackpackService _backpackService = null!;

    public string PoolName => POOL_NAME;

    public void Initialize(IServiceProvider serviceProvider) => _backpackService = serviceProvider.Require<IBackpackService>();

    public void SetItemType(ECollectableItemType type) => _itemImage.Sprite = _backpackService.GetCollectableIcon(type);

    public void SetValue(int count)
    {
        _itemCountLabel.ShowNumber(count);
        SceneObject.SetActive(count > 0);
    }

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }
}
