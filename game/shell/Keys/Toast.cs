namespace Tovrenna.Common;

/// <summary>The texts of the toasts.</summary>
public static class Toast
{
    public const string NO_COIN = "Not enough coin";
    public const string BACKPACK_FULL = "Backpack is full";

    /// <summary>Seconds for which the game shows a toast.</summary>
    public const float LIFE_TIME = 1.5f;

    public static string RenameItem(string itemName) => itemName == "FoodSoup" ? "Soup" : itemName;

    public static string ITEM_NEEDED(string itemName) => RenameItem(itemName) + " needed";
}
