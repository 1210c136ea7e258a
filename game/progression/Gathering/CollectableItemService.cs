/*
 * Finds the collectable nearest to a worker by sweeping a sphere down from the area pivot and
 * filtering what it hits. The pivot decides which items are candidates, while the worker's
 * position decides which of them wins. The hit buffer and the one-type array are shared between
 * calls, so a search must finish before the next begins.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ICollectableItemService"/>
public sealed class CollectableItemService : ICollectableItemService
{
    private const float AREA_RADIUS = 10;
    private const float WORLD_RADIUS = 1001;

    /// <summary>
    /// Also the limit of a search: at most 100 hits are looked at.
    /// </summary>
    private readonly CastHit[] _hits = new CastHit[100];
    private readonly ECollectableItemType[] _oneType = new ECollectableItemType[1];
    private readonly LayerMask _collectables = LayerMask.Of(Layers.Collectable);

    public ICollectableItem? GetNearestCollectibleItem(IReadOnlyList<ECollectableItemType> types, Vector3 areaPivot,
        Vector3 workerPosition, bool checkRadius)
    {
        var radius = checkRadius ? AREA_RADIUS : WORLD_RADIUS;
        var count = Runtime.Current.Physics.SphereCast(
            areaPivot, radius, -Vector3.UnitY, _hits, float.PositiveInfinity, _collectables);

        var nearest = new Nearest<ICollectableItem>(workerPosition);
        // Only the first count slots belong to this cast; the rest may hold hits from earlier
        // ones.
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (hit.Collider.GetComponent<ICollectableItem>() is { IsInStore: false, CanCollect: true } item
                && types.Contains(item.ItemType))
            {
                nearest.Offer(item, item.GetTrackable().Position);
            }
        }
        return nearest.Found;
    }

    public ICollectableItem? GetNearestCollectibleItem(ECollectableItemType type, Vector3 areaPivot,
        Vector3 workerPosition, bool checkRadius)
    {
        _oneType[0] = type;
        return GetNearestCollectibleItem(_oneType, areaPivot, workerPosition, checkRadius);
    }
}
