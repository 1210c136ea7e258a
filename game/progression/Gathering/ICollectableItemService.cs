namespace Tovrenna.Services.Abstraction;

/// <summary>Finds the loose pickup nearest to a worker: around the pivot when the radius is checked, else anywhere.</summary>
public interface ICollectableItemService
{
    ICollectableItem? GetNearestCollectibleItem(IReadOnlyList<ECollectableItemType> types, Vector3 areaPivot,
        Vector3 workerPosition, bool checkRadius);

    ICollectableItem? GetNearestCollectibleItem(ECollectableItemType type, Vector3 areaPivot,
        Vector3 workerPosition, bool checkRadius);
}
