namespace Tovrenna.Services.Abstraction;

/// <summary>A worker who brings goods to a store.</summary>
public interface ICarrier
{
    IStore? SelectedStore { get; }

    int Capacity { get; }

    float DropRate { get; }

    void DropItem();

    void SetSelectedStore(IStore store);
}

/// <summary>A worker who strikes trees or rocks.</summary>
public interface IExtractor
{
    IResourceGeneratorItem? ResourceGeneratorItem { get; }

    void SetSelectedResourceGenerator(IResourceGeneratorItem generator);

    void LookAt(ITraceable target);
}

/// <summary>A worker who chooses for itself where to go next.</summary>
public interface IWorkerTarget
{
    EWorkerTargetType WorkerTargetType { get; }

    ITraceable? GetCurrentDestination();

    void SetCurrentDestination(ITraceable destination);

    void SetTargetType(EWorkerTargetType targetType);
}

/// <summary>A worker who kills animals and brings home their meat.</summary>
public interface IHunter : IWorker
{
    IAnimal? TargetAnimal { get; }

    /// <summary>The meat being fetched or carried.</summary>
    ICollectableItem? GeneratedMeatTarget { get; }

    void SetGeneratedMeatTarget(ICollectableItem? meat);

    void SetTargetAnimal(IAnimal? animal);
}

/// <summary>A worker who earns coins at the bazaar.</summary>
public interface ITrader : IWorker
{
    /// <summary>Its number among the traders, which picks its place at the bazaar.</summary>
    int TraderIndex { get; }

    /// <summary>Where it appeared, and where it brings its coins.</summary>
    Vector3 TentPosition { get; }

    Vector3 TradingPosition { get; }

    /// <summary>The coins it carries.</summary>
    int TradedItems { get; set; }

    bool ActiveTradingUI { get; set; }

    void SetTradingPosition(Vector3 position);

    void PlayRandomTradingAnimation();
}

/// <summary>A worker who draws currency from a workstation.</summary>
public interface ICollector
{
    void SetPosition(Vector3 position);

    Vector3 WorkerPosition { get; }

    IWorkstation? CurrentTargetStation { get; }

    float CollectRange { get; }

    /// <summary>Seconds for each unit.</summary>
    float CollectRate { get; }

    IReadOnlyList<ECurrencyType> CurrencyTypes { get; }

    void SetTargetStation(IWorkstation station);
}
