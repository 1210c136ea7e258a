namespace Tovrenna.Services.Data;

/// <summary>Gather items. Each goal is a kind of item, and what is already carried counts.</summary>
public sealed class GetCollectibleItemTask : BaseGameTask, ICollectableRemoveListener
{
    // Whether the hint points at the nearest grove or quarry, rather than at the nearest loose pickup.
    [Authored] private bool _isGeneratorTarget;

    // Seconds for which the hint stays on a grove or quarry.
    [Authored] private float _generatorGroupTime;

    private Routine? _hintTimeout;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        // What is carried counts, but never below what an earlier run had already counted.
        var inventory = Service<IInventoryService>();
        var saved = Service<IGameTaskService>().GetTaskProgress(TaskId);
        foreach (var goal in GameTaskDataItems)
        {
            if (inventory.GetItemAmount(goal.ItemId) is > 0 and var amount)
                SetProgress(goal.ItemId, Math.Max(amount, saved?.ProgressData.FirstOrDefault(item => item.ItemId == goal.ItemId)?.PassedCount ?? 0));
        }

        Listen<ECollectableItemType>(EEventType.OnItemCollected, CountItem);
        FindTarget();
    }

    public override void PlayTutorial()
    {
        FindTarget();
        base.PlayTutorial();
    }

    public override void OnTaskDone()
    {
        // From here on the arrow and the line belong to the next mission.
        Service<ITaskRunner>().StopCoroutineTask(_hintTimeout);
        TargetTraceable = null;
        base.OnTaskDone();
    }

    public void OnCollectibleCollected(ICollectableItem item)
    {
        if (item.GetTrackable() == TargetTraceable)
            DropTarget();
    }

    private void FindTarget()
    {
        if (IsDone)
            return;

        var found = _isGeneratorTarget ? FindGroup(PlayerPosition) : FindPickup(PlayerPosition);
        if (found is null && TargetTraceable is not null)
            DropTarget();
        TargetTraceable = found;
    }

    private ITraceable? FindGroup(Vector3 from)
    {
        var runner = Service<ITaskRunner>();
        runner.StopCoroutineTask(_hintTimeout);
        _hintTimeout = runner.StartDelayTask(_generatorGroupTime, DropTarget);
        return Service<IResourceGeneratorService>().GetNearestFreeResourceGeneratorGroup(from, GoalId.ToCollectableType());
    }

    private ITraceable? FindPickup(Vector3 from)
    {
        var pickup = Service<ICollectableItemService>().GetNearestCollectibleItem(GoalKinds, from, from, checkRadius: false);
        pickup?.SetRemoveListener(this);
        return pickup.GetTrackable();
    }

    private void DropTarget()
    {
        RemoveHint();
        TargetTraceable = null;
    }
}
