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
