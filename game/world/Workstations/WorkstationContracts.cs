namespace Tovrenna.Services.Abstraction;

/// <summary>The pile that a workstation draws from the player and works off.</summary>
public interface IWorkstationInput
{
    string Id { get; }
    int ItemCount { get; }

    void Initialize(string id, Transform target, int inputRatio, ECollectableItemType itemType, IServiceProvider serviceProvider);

    /// <summary>Takes one batch off the top. The list is reused by the next call.</summary>
    bool TryPopInputItem([NotNullWhen(true)] out List<ICollectableItem>? items);

    void Setup();
}

/// <summary>The pile on which a workstation puts what it makes.</summary>
public interface IWorkstationOutput
{
    int ItemCount { get; }

    void Initialization(IServiceProvider serviceProvider);
    void TryAddOutputItem(ICollectableItem item);
}

/// <summary>A store's pile, which keeps count by kind.</summary>
public interface IOutputStore : ITraceable
{
    int ItemCount { get; }

    void Initialize(Action<IReadOnlyList<(ECollectableItemType Kind, int Count)>> onOutputValueChanged, IEvent eventBus);
    void TryAddOutputItem(ICollectableItem item);
}
