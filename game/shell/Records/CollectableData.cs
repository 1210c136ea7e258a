namespace Tovrenna.Services.Data;

/// <summary>An entry of "CollectablesCollection".</summary>
public sealed class CollectableData : Asset, ICollectableData
{
    [Authored] private ECollectableItemType _type;

    // Coins that the bazaar pays for one.
    [Authored] private int _price;

    // What one takes of the backpack's capacity.
    [Authored] private int _weight;

    [Authored] private bool _isStackable;
    [Authored] private Sprite _iconSprite = null!;

    public ECollectableItemType Type => _type;
    public int Price => _price;
    public int Weight => _weight;
    public bool IsStackable => _isStackable;
    public Sprite IconSprite => _iconSprite;
}
