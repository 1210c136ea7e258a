namespace Tovrenna.Managements;

/// <summary>Not supported: world parts look after themselves, and the game never builds this.</summary>
public sealed class PartitionManager
{
    public PartitionManager(IEvent eventBus, IPartitionService partitionService) =>
        eventBus.ListenToEvent(EEventType.OnLevelLoadLineDone, () => throw new NotImplementedException());
}
