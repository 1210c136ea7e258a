namespace Tovrenna.Services.Abstraction;

public enum EAnimalType { None, Weasel, Gazelle, Llama, Elk, Boar, Gastornis, Tiger }

public enum EWorkerType { None, Collector, Carrier, Operator, Hunter, Trader }

public enum EWorkerTargetType { None = -1, Mine, CollectableItem, Store }

/// <summary>An animal, a survivor or a worker.</summary>
public interface INPC
{
    string Id { get; }
    float MoveSpeed { get; }

    void Setup(string id);
}

/// <summary>A villager with a job.</summary>
public interface IWorker : INPC, IPoolable, ITraceable
{
    EWorkerType WorkerType { get; }

    void SetPosition(Vector3 position);
}

/// <summary>What a worker carries.</summary>
public interface IWorkerBackpackController
{
    bool IsEmpty { get; }
    bool IsFull { get; }
    int ItemCount { get; }

    void Initialize(string workerId, IEvent eventBus, IWorkerService workerService,
        IResourceGeneratorService resourceGeneratorService);

    bool TryGetItem(out ECollectableItemType itemType);
}

/// <summary>Game that patrols its ground and flees from a hunter.</summary>
public interface IAnimal : INPC, IPoolable
{
    float EvadingSpeed { get; }
    float PatrollingRadius { get; }
    Vector3 Position { get; }
    EAnimalType Type { get; }
    bool IsTargeted { get; }

    void SetPoolName(string poolName);
    void SetPosition(Vector3 position);
    void SetIsTargeted(bool isTargeted, ITraceable? hunter);
}

/// <summary>A castaway on the way from being freed, through a tent, to a job.</summary>
public interface ISurvivor : INPC, IPoolable
{
    IBuilding? TargetBuilding { get; }
    int SurvivorIndexInGroup { get; }

    void ForceSetState(string stateId);
    void SetPosition(Vector3 position);
    void SetSurvivorIndexInGroup(int index);
    void SetTargetBuilding(IBuilding building);
    void SetIsSurvivedBoolInAnimator(bool isSurvived);
}

/// <summary>A character who can change clothes.</summary>
public interface ICustomizable
{
    string Id { get; }

    /// <summary>Puts on a clothe set; with no id, the first one.</summary>
    void SetClothe(string? clotheSetId);
}

/// <summary>The sounds that the player's character makes.</summary>
public interface IPlayerAudio
{
    void PlayRandomSound(ECollectableItemType itemType, bool isLastHit);
    void PlayPickItemSound(ECollectableItemType itemType);
    void StartMovement(bool isWalking);
    void StopMovement();
}
