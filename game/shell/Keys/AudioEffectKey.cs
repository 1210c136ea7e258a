namespace Tovrenna.Common;

/// <summary>Names of the sound effects that code asks for.</summary>
public static class AudioEffectKey
{
    public const string OPEN_POPUP = "PopupOpen";
    public const string CLOSE_POPUP = "PopupClose";
    public const string COIN_FALL = "CoinFall";
    public const string OPEN_CHEST = "OpenChest";
}
