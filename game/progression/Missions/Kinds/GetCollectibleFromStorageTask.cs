namespace Tovrenna.Services.Data;

/// <summary>Take goods from a store's pile. Each goal is a kind of item; what lies on the pile already counts at once.</summary>
public sealed class GetCollectibleFromStorageTask : BaseGameTask
{
    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        var store = Service<IWorldSectionsService>().GetNearestStore(PlayerPosition, GoalKinds);
        TargetTraceable = store?.OutputTraceable;
        Listen<ECollectableItemType>(EEventType.OnItemCollectedFromStorage, CountItem);

        for (var left = store?.OutputCollectedCount ?? 0; left > 0 && !IsDone; left--)
            AddProgress();
    }
}
