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
