namespace Tovrenna.Managements;

/// <summary>Chooses the next errand: something to pick up, else something to strike, else a store.</summary>
internal sealed class OperatorWorkerIdleState(OperatorWorker worker) : BaseState
{
    public override void OnStateUpdate()
    {
        worker.SetTargetType(EWorkerTargetType.None);
        if (!worker.Backpack.IsFull && worker.FindItem() is { } item)
        {
            worker.WantedItem.Watch(item);
            Choose(item.GetTrackable(), EWorkerTargetType.CollectableItem);
        }
        else if (!worker.Backpack.IsFull && worker.FindMine() is { } generator)
        {
            worker.SetSelectedResourceGenerator(generator);
            Choose(generator.GetTrackable(), EWorkerTargetType.Mine);
        }
        else if (!worker.Backpack.IsEmpty && worker.FindStore() is { } store)
        {
            worker.SetSelectedStore(store);
            Choose(store.GetTrackable(), EWorkerTargetType.Store);
        }
    }

    private void Choose(ITraceable destination, EWorkerTargetType type)
    {
        worker.SetCurrentDestination(destination);
        worker.SetTargetType(type);
    }
}

/// <summary>Follows the destination, which may itself be moving.</summary>
internal sealed class OperatorWorkerMoveToTargetState(OperatorWorker worker, string id) : BaseState
{
    public override string Id => id;

    public override void OnEnterState(IState? pastState)
    {
        if (worker.GetCurrentDestination() is { } destination && Vector3.DistanceSquared(worker.Position, destination.Position) > 1)
            worker.NpcAnimator.Run();
    }

    public override void OnStateUpdate()
    {
        if (worker.GetCurrentDestination() is { } destination)
            worker.Navigator.NavigateToTarget(destination.Position);
    }

    public override void OnExitState(IState newState) => worker.NpcAnimator.Idle();
}

/// <summary>A pause in which the last step brings the item into the carry trigger.</summary>
internal sealed class OperatorWorkerCollectingState(OperatorWorker worker) : BaseState
{
    public override void OnStateUpdate()
    {
        if (!worker.WantedItem.IsStillLying)
            worker.Navigator.SetIsStopped(true);
    }

    // The trigger takes only what enters it, so it misses an item that it already covered while the backpack was full.
    public override void OnExitState(IState newState)
    {
        if (worker.WantedItem.IsStillLying)
            worker.ShunDestination();
    }
}

internal sealed class OperatorWorkerStoringState(OperatorWorker worker) : BaseState
{
    private const float DELAY = 0.2f;

    private float _timer;

    public override void OnStateUpdate()
    {
        _timer += Time.Delta;
        if (_timer < DELAY)
            return;

        _timer = 0;
        if (worker.SelectedStore is { IsFull: false } store && worker.Backpack.TryGetItem(out var itemType))
            store.TryAddToStore(itemType, worker.Position + Vector3.UnitY);
    }
}

internal sealed class OperatorWorkerMiningState(OperatorWorker worker) : BaseState
{
    private const float DAMAGE_TIME = 1;

    private float _timer;

    public override void OnEnterState(IState? pastState)
    {
        worker.Navigator.SetIsStopped(true);
        Swing();
    }

    public override void OnStateUpdate()
    {
        _timer += Time.Delta;
        if (_timer <= DAMAGE_TIME)
            return;

        _timer = 0;

        // A blow on a stump that someone else has just made would only put off its regrowth.
        if (worker.ResourceGeneratorItem is not IDamageable { IsDamageAvailable: true } target)
            return;
        Swing();
        target.ApplyDamage(1, worker.Navigator.CurrentPosition, null, worker.Id);
    }

    private void Swing()
    {
        var generator = worker.ResourceGeneratorItem!;
        worker.NpcAnimator.SetTrigger(generator.TargetCollectableType switch
        {
            ECollectableItemType.Stone => "ToPickaxe",
            ECollectableItemType.Wood => "ToAx",
            _ => "",
        });
        worker.LookAt(generator.GetTrackable());
    }
}
