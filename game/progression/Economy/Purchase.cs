namespace Tovrenna.Services.Core;

/// <summary>Buying for coins.</summary>
internal static class Purchase
{
    /// <summary>Whether the player has the coins; when not, a toast says so.</summary>
    public static bool CanAfford(this ICurrencyService currency, int price, IToastNotificationService toasts)
    {
        if (currency.HaveCoin(price))
            return true;
        toasts.ShowToast(Toast.NO_COIN, nameof(ECurrencyType.Coin), Toast.LIFE_TIME);
        return false;
    }

    /// <summary>Raises the level and takes the price, or tells the player that the coins are short.</summary>
    public static bool TryBuyLevel(this IUpgradeService ledger, string key, int price, ICurrencyService currency,
        IToastNotificationService toasts)
    {
        if (!currency.CanAfford(price, toasts))
            return false;
        ledger.Upgrade(key);
        currency.RemoveCoin(price);
        return true;
    }
}
