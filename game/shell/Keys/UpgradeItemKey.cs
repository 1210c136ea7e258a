namespace Tovrenna.Common;

/// <summary>Keys of levels in the upgrade ledger. They stand in save files, so they never change.</summary>
public static class UpgradeItemKey
{
    public const string PLAYER_SPEED_LEVEL_ID = "PlayerWalkingLevel";
    public const string PLAYER_BOTTLE_CAPACITY_LEVEL_ID = "PlayerBottleCapacityLevel";
    public const string PLAYER_BACKPACK_CAPACITY_LEVEL_ID = "PlayerBackPackCapacityLevel";

    // A weapon part's key is the weapon's id, an underscore and one of these.
    public const string WEAPON_DAMAGE_LEVEL_KEY = "DamageLevel";
    public const string WEAPON_FIRE_RATE_LEVEL_KEY = "FireRateLevel";
    public const string WEAPON_RANGE_LEVEL_KEY = "RangeLevel";
    public const string WEAPON_ANIMATION_SPEED_LEVEL_KEY = "AnimationSpeedLevel";

    /// <summary>Names both the price of raising a building from this level and the activation that offers it.</summary>
    public static string OfBuildingLevel(string buildingId, int level) => $"{buildingId}_upgrade_{level}";
}
