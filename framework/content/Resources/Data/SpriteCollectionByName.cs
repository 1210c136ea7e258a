namespace ResourceDomain.Data;

/// <summary>Authored sprites under names that the collection gives them.</summary>
public sealed class SpriteCollectionByName() : LookUpCollection("sprite")
{
    [Authored] private SpriteData[] _spriteItems = [];

    public int ItemCount => _spriteItems.Length;

    public SpriteData? this[int index] => ItemAt(_spriteItems, index);

    public Sprite? this[string spriteName] => ItemWhere(_spriteItems, item => item.SpriteName == spriteName)?.IconSprite;
}

/// <summary>A sprite and the name it is asked for by.</summary>
public sealed class SpriteData
{
    [Authored] private string _spriteName = null!;
    [Authored] private Sprite _iconSprite = null!;

    public string SpriteName => _spriteName;
    public Sprite IconSprite => _iconSprite;
}
