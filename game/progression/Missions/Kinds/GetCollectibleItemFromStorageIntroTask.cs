namespace Tovrenna.Services.Data;

/// <summary>
/// The first visit to a store: collect the goal's kind from anywhere, with the hint on the nearest store's pile. What
/// lies on that pile counts at once, and a backpack with no room for the goal is let off.
/// </summary>
public sealed class GetCollectibleItemFromStorageIntroTask : BaseGameTask
{
    private IStore? NearestStore => Service<IWorldSectionsService>().GetNearestStore(PlayerPosition, GoalId.ToCollectableType());

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<ECollectableItemType>(EEventType.OnItemCollected, CountItem);
        AddProgress(NearestStore?.OutputCollectedCount ?? 0);

        var backpack = Service<IBackpackService>();
        if (backpack.GetCollectedItemsWeight() + GoalCount >= backpack.BackpackCapacity)
            AddProgress(GoalCount);
        FindTarget();
    }

    public override void PlayTutorial()
    {
        FindTarget();
        base.PlayTutorial();
    }

    private void FindTarget()
    {
        if (!IsDone)
            TargetTraceable = NearestStore?.OutputTraceable;
    }
}
