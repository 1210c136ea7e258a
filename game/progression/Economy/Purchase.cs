namespace Tovrenna.Services.Core;

/// <summary>Buying a ledger level for coins.</summary>
internal static class Purchase
{
    /// <summary>Raises the level and takes the price, or tells the player that the coins are short.</summary>
    public static bool TryBuyLevel(this IUpgradeService ledger, string key, int price, ICurrencyService currency,
        IToastNotificationService toasts)
    {
        if (!currency.HaveCoin(price))
        {
            toasts.ShowToast(Toast.NO_COIN, nameof(ECurrencyType.Coin), Toast.LIFE_TIME);
            return false;
        }

        ledger.Upgrade(key);
        currency.RemoveCoin(price);
        return true;
    }
}
