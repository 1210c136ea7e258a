namespace Tovrenna.Common;

/// <summary>Names of the advertisement formats in analytics events.</summary>
public static class AnalyticKeys
{
    public const string AD_BANNER = "banner";
    public const string AD_REWARDED = "rewarded";
    public const string AD_INTERSTITIAL = "interstitial";
}

/// <summary>The type names that analytics handlers report.</summary>
public static class AnalyticTypes
{
    public const string GAME_ANALYTIC = "GameAnalytic";
}

/// <summary>Names of sprites in sprite collections.</summary>
public static class SpriteCollectionKey
{
    public const string BOTTLE = "Bottle_HUD";
    public const string LAKE = "Lake";
}

/// <summary>Keys of the time centre's timers.</summary>
public static class TimeKeys
{
    public const string AD_COOLDOWN = "adCooldown2";
}

/// <summary>The home of localisation terms that code asks for by name; today every term is authored.</summary>
public static class LocalizeKey;

/// <summary>Tags of the tagged log.</summary>
public static class LogKey
{
    public const string BUILD_MACHINE = "tovrenna-build";
}
