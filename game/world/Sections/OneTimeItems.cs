namespace Tovrenna.Managements;

/// <summary>Lays out a set of pickups at every start, until all of them have been collected in one run.</summary>
public sealed class InitializePartSection : Behaviour, IInitializable
{
    [Authored] private OneTimeItemCreator _oneTimeItemCreator = null!;

    public void Initialize(IServiceProvider serviceProvider)
    {
        var partitions = serviceProvider.Require<IPartitionService>();
        var id = _oneTimeItemCreator.Id;
        if (!partitions.IsOneTimeItemCreated(id))
        {
            _oneTimeItemCreator.CreateItems(serviceProvider.Require<IResourceGeneratorService>(),
                () => partitions.SetOneTimeItemCreated(id));
        }
    }
}

/// <summary>Makes one pickup at each of its points, and tells when the last of them has been collected.</summary>
public sealed class OneTimeItemCreator : Behaviour, ICollectableRemoveListener
{
    private readonly HashSet<ICollectableItem> _waitingItems = [];

    [Authored] private string _id = null!;
    // Every point below this object when left out.
    [Authored] private ObjectCreatorPoint[]? _objectCreator;

    private Action? _onAllItemCollected;

    public string Id => _id;

    public void CreateItems(IResourceGeneratorService generators, Action onAllItemCollected)
    {
        _waitingItems.Clear();
        _onAllItemCollected = onAllItemCollected;
        foreach (var point in _objectCreator ?? [.. SceneObject.GetComponentsInChildren<ObjectCreatorPoint>()])
        {
            var item = generators.GetNewCollectableItem(point.CollectableItemType, point.Transform.Position, Quaternion.Identity);
            _waitingItems.Add(item);
            item.SetRemoveListener(this);
        }
    }

    public void OnCollectibleCollected(ICollectableItem item)
    {
        if (_waitingItems.Remove(item) && _waitingItems.Count == 0)
            _onAllItemCollected?.Invoke();
    }
}

/// <summary>Marks where an object belongs, and of which kind.</summary>
public sealed class ObjectCreatorPoint : Behaviour
{
    // What an editor would put in the point's place, and under which name.
    [Authored] private Template? _template;
    [Authored] private string? _objectName;
    [Authored] private ECollectableItemType _collectableItemType;

    public ECollectableItemType CollectableItemType => _collectableItemType;

    /// <summary>Only an editor could put the template in a point's place, so in the game this gives nothing.</summary>
    public SceneObject? ReplaceWithObject() => null;
}
