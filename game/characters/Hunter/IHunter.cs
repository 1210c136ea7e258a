namespace Tovrenna.Services.Abstraction;

/// <summary>A worker who kills animals and brings home their meat.</summary>
public interface IHunter : IWorker
{
    IAnimal? TargetAnimal { get; }

    /// <summary>The meat being fetched or carried.</summary>
    ICollectableItem? GeneratedMeatTarget { get; }

    void SetGeneratedMeatTarget(ICollectableItem? meat);

    void SetTargetAnimal(IAnimal? animal);
}
