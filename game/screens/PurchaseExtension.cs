namespace Tovrenna.UI;

internal static class PurchaseExtension
{
    /// <summary>Whether the player has the coins; when not, a toast says so.</summary>
    public static bool CanAfford(this ICurrencyService currency, int price, IToastNotificationService toasts)
    {
        if (currency.HaveCoin(price))
            return true;

        toasts.ShowToast(Toast.NO_COIN, nameof(ECurrencyType.Coin), Toast.LIFE_TIME);
        return false;
    }
}
