/*
 * Takes pickups and payment tokens from the pool and puts them back, and searches registered
 * generators and groups for the nearest free one. A pickup is tracked in a set from the moment it
 * is handed out until RemoveCollectableItem returns it, and OnLevelClose sends what is left down
 * the same path. Both searches filter first and then let Nearest compare distances, giving null
 * when nothing fits.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IResourceGeneratorService"/>
public sealed class ResourceGeneratorService(IPool pool) : IResourceGeneratorService
{
    private const float TOKEN_JUMP_POWER = 3;
    private const float TOKEN_JUMP_SECONDS = 0.5f;

    private readonly HashSet<ICollectableItem> _itemsInWorld = [];
    private readonly List<IResourceGeneratorItem> _generators = [];
    private readonly List<(ECollectableItemType Type, IResourceGroup Group)> _groups = [];

    public ICollectableItem GetNewCollectableItem(ECollectableItemType type, Vector3 position, Quaternion rotation) =>
        GetNewCollectableItemByID(type, type.CollectableToString(), position, rotation);

    public ICollectableItem GetNewCollectableItemByID(
        ECollectableItemType type, string poolName, Vector3 position, Quaternion rotation)
    {
        var item = pool.GetGameBehavior<ICollectableItem>(poolName)
            ?? throw new InvalidOperationException($"There is no pool of {type} pickups named '{poolName}'.");
        // The pool's pickups must be components, or this cast throws; RemoveCollectableItem
        // likewise needs them to be IPoolable.
        var transform = ((Component)item).Transform;
        transform.Position = position;
        transform.Rotation = rotation;
        _itemsInWorld.Add(item);
        return item;
    }

    public void RemoveCollectableItem(ICollectableItem item)
    {
        item.SetParent(null);
        // Remove succeeds only while the item is tracked, so a second call cannot put the same
        // pickup into the pool twice, and a pickup made elsewhere is only detached.
        if (_itemsInWorld.Remove(item))
            pool.AddGameBehavior((IPoolable)item);
    }

    /// <summary>Takes back every pickup that is still out.</summary>
    public void OnLevelClose()
    {
        // Walks a copy, because RemoveCollectableItem takes items out of the set.
        foreach (var item in _itemsInWorld.ToArray())
            RemoveCollectableItem(item);
    }

    public void RegisterResourceGenerator(IResourceGeneratorItem generator)
    {
        // A generator may register again without being listed twice.
        if (!_generators.Contains(generator))
            _generators.Add(generator);
    }

    public IResourceGeneratorItem? GetNearestFreeResourceGenerator(Vector3 position, IReadOnlyList<ECollectableItemType> types)
    {
        var nearest = new Nearest<IResourceGeneratorItem>(position);
        foreach (var generator in _generators)
        {
            if (!generator.IsCollingDown && types.Contains(generator.TargetCollectableType))
                nearest.Offer(generator, generator.GetTrackable().Position);
        }
        return nearest.Found;
    }

    public void RegisterResourceGeneratorGroup(ECollectableItemType type, IResourceGroup group) => _groups.Add((type, group));

    public ITraceable? GetNearestFreeResourceGeneratorGroup(Vector3 position, ECollectableItemType type)
    {
        var nearest = new Nearest<ITraceable>(position);
        foreach (var (groupType, group) in _groups)
        {
            // The type is compared first, so only groups of the wanted type are asked about their
            // generators.
            if (groupType == type && group.HaveAnyAvailableGenerator())
                nearest.Offer(group, group.Position);
        }
        return nearest.Found;
    }

    public void SendResourceObject(Vector3 source, Vector3 destination, string name)
    {
        // A missing token just means the payment is not shown, whereas a missing pickup throws.
        if (pool.GetGameObject(name) is not { } token)
            return;
        token.Transform.Position = source;
        // The token must be at the source before the jump starts from there. It returns to the
        // pool under the same name only when the jump completes, so it is not handed out again in
        // mid-flight.
        token.Transform.TweenJump(destination, TOKEN_JUMP_POWER, TOKEN_JUMP_SECONDS).OnComplete(() => pool.AddGameObject(token, name));
    }
}
