namespace Kelvadan.Resources;

/// <summary>Sprites and sprite collections by key.</summary>
public interface ISpriteDatabase
{
    Sprite? GetSpriteFromCollection(string key, int index);

    /// <summary>-1, and a logged error, for an unknown key.</summary>
    int SpriteCollectionItemCount(string key);

    Sprite? GetPersistSprite(string key);
    ISpriteCollection? FindSpriteCollection(string key);
}

/// <summary>Sprites by position or by their own name.</summary>
public interface ISpriteCollection
{
    int ItemCount { get; }

    IEnumerable<Sprite> GetSprites();
    Sprite? FindSprite(string? name);
    Sprite? GetSpriteByIndex(int index);
}
