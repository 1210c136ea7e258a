namespace Tovrenna.Common.Extensions;

/// <summary>Inventory operations by kind. The id is the kind's name in lower case, unlike the backpack's own ids.</summary>
public static class InventoryServiceExtension
{
    public static bool HaveItem(this IInventoryService inventory, ECollectableItemType type, int amount) =>
        inventory.HaveItem(IdOf(type), amount);

    public static int RemoveItem(this IInventoryService inventory, ECollectableItemType type, int amount) =>
        inventory.RemoveItem(IdOf(type), amount);

    private static string IdOf(ECollectableItemType type) => type.ToString().ToLowerInvariant();
}
