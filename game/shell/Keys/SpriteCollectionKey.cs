namespace Tovrenna.Common;

/// <summary>Names of sprites in sprite collections.</summary>
public static class SpriteCollectionKey
{
    public const string BOTTLE = "Bottle_HUD";
    public const string LAKE = "Lake";
}
