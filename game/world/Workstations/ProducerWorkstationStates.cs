namespace Tovrenna.Managements;

/// <summary>The idle state of a workstation that makes goods from nothing. The island has no such workstation.</summary>
public sealed class ProducerWorkstationIdleState : BaseState
{
    public override string Id => nameof(ExchangeWorkstationIdleState);
}

/// <summary>Puts a batch of new goods on the store every process time.</summary>
public sealed class ProducerWorkstationWorkingState(
    string id, string workstationId, ECollectableItemType outputType, int outputCountRatio, IOutputStore outputStore,
    IWorkstationService service, IResourceGeneratorService generators, Transform createPoint, Image progressImage)
    : WorkstationWorkingState(id, workstationId, service, progressImage)
{
    protected override void FinishBatch()
    {
        for (var i = 0; i < outputCountRatio; i++)
            outputStore.TryAddOutputItem(generators.GetNewCollectableItem(outputType, createPoint.Position, Quaternion.Identity));
    }
}

/// <summary>Fires when the store is full.</summary>
public sealed class ProducerWorkstationBackToIdleTransition(
    IState target, string workstationId, IWorkstationService service, IOutputStore outputStore) : BaseTransition(target)
{
    public override bool TransitionUpdate() => outputStore.ItemCount >= service.GetWorkstationCapacity(workstationId);
}

/// <summary>Fires when the store has room again.</summary>
public sealed class ProducerWorkstationBackToWorkingTransition(
    IState target, string workstationId, IWorkstationService service, IOutputStore outputStore) : BaseTransition(target)
{
    public override bool TransitionUpdate() => outputStore.ItemCount < service.GetWorkstationCapacity(workstationId);
}
