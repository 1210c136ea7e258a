namespace Tovrenna.Common;

/// <summary>Keys of the time centre's timers.</summary>
public static class TimeKeys
{
    public const string AD_COOLDOWN = "adCooldown2";
}
