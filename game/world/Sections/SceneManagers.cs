namespace Tovrenna.Managements;

/// <summary>Initialises everything below it that takes the service provider. The island's parts do this themselves.</summary>
public abstract class ChildrenManager : Behaviour
{
    public virtual void Initialization(IServiceProvider serviceProvider)
    {
        foreach (var child in SceneObject.GetComponentsInChildren<IInitializable>())
            child.Initialize(serviceProvider);
    }
}

/// <summary>The manager of pickups placed by hand.</summary>
public sealed class CollectableManager : ChildrenManager;

/// <summary>The manager of generators that belong to no group.</summary>
public sealed class ResourceGeneratorManager : ChildrenManager;

/// <summary>The manager of obstacles.</summary>
public sealed class ObstacleManager : ChildrenManager;

/// <summary>The manager of a workstation yard, which comes with one operator.</summary>
public sealed class WorkstationManager : ChildrenManager
{
    private const string WORKER_ID = "OperatorWorkerTest";

    [Authored] private Transform _workerInitPoint = null!;

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        if (serviceProvider.Require<IPool>().GetGameBehavior<Behaviour>(PoolKey.OPERATOR_WORKER_KEY) is not IWorker worker)
            return;
        worker.Setup(WORKER_ID);
        worker.SetPosition(_workerInitPoint.Position);
    }
}

/// <summary>The manager of trigger zones, which need nothing from it: each is set up by its owner.</summary>
public sealed class TriggerManager : Behaviour
{
    public void Initialization(IServiceProvider serviceProvider)
    {
    }
}

/// <summary>Not supported: world parts look after themselves, and the game never builds this.</summary>
public sealed class PartitionManager
{
    public PartitionManager(IEvent eventBus, IPartitionService partitionService) =>
        eventBus.ListenToEvent(EEventType.OnLevelLoadLineDone, () => throw new NotImplementedException());
}
