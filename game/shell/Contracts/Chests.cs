namespace Tovrenna.Services.Abstraction;

/// <summary>A chest of the level, which opens once.</summary>
public interface IChest
{
    string Id { get; }

    void Initialization(IChestService chestService, IResourceGeneratorService resourceGeneratorService,
        ITaskRunner taskRunner, IAudioService audioService, IEvent eventBus);

    void Activate(bool active);
    void RegisterChest(IChest chest);
}

/// <summary>One reward in a chest.</summary>
public interface IChestResourcesInfo
{
    ECollectableItemType CollectableItemType { get; }
    int Amount { get; }

    /// <summary>The pool that the pickups come from.</summary>
    string Id { get; }
}

/// <summary>The contents of one chest.</summary>
public interface IChestData
{
    string Id { get; }
    IEnumerable<IChestResourcesInfo> ChestResourcesInfo { get; }
}
