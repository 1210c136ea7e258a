/*
 * Serves sprites by index through the shared lookup, which logs an index past the end, or by asset
 * name.
 */
namespace Kelvadan.Resources;

/// <summary>Authored sprites by position or by their own name.</summary>
public sealed class SpriteCollection() : LookUpCollection("sprite"), ISpriteCollection
{
    [Authored] private Sprite[] _spriteitems = [];

    public int ItemCount => _spriteitems.Length;

    public Sprite? this[int index] => ItemAt(_spriteitems, index);

    public IEnumerable<Sprite> GetSprites() => _spriteitems;

    /// <summary>
    /// The first match wins; a miss gives null and logs nothing.
    /// </summary>
    public Sprite? FindSprite(string? name) => Array.Find(_spriteitems, sprite => sprite.AssetName == name);

    public Sprite? GetSpriteByIndex(int index) => this[index];
}
