/*
 * Conditions that move an operator worker from one state to another. Each class wraps a target
 * state and answers in TransitionUpdate whether the switch is due, mostly by reading the worker
 * afresh. Two do more: the give-up transition also acts on the worker as it fires, and the
 * back-to-idle one keeps a timer that OnTransitionActivate has to clear.
 */
namespace Tovrenna.Managements;

internal sealed class OperatorWorkerOnMineSelectedTransition(IWorkerTarget worker, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => worker.WorkerTargetType == EWorkerTargetType.Mine;
}

internal sealed class OperatorWorkerOnCollectableItemSelectedTransition(IWorkerTarget worker, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => worker.WorkerTargetType == EWorkerTargetType.CollectableItem;
}

internal sealed class OperatorWorkerOnStoreSelectedTransition(IWorkerTarget worker, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => worker.WorkerTargetType == EWorkerTargetType.Store;
}

internal sealed class OperatorWorkerReachToTargetTransition(OperatorWorker worker, float squaredDistance, IState target)
    : BaseTransition(target)
{
    /// <summary>
    /// Both sides are squared, so a reach of 2 units is passed in as 4. With no current destination
    /// the pattern fails and the answer is false.
    /// </summary>
    public override bool TransitionUpdate() =>
        worker.GetCurrentDestination() is { } destination
            && Vector3.DistanceSquared(destination.Position, worker.Position) < squaredDistance;
}

/// <summary>Ends a walk to an item that has been taken, or one whose path has run out short of the destination.</summary>
internal sealed class OperatorWorkerGiveUpTransition(OperatorWorker worker, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate()
    {
        // Only collectable items can be gone; for a mine or a store the walk ends here solely
        // through the navigator.
        var isGone = worker.WorkerTargetType == EWorkerTargetType.CollectableItem && !worker.WantedItem.IsStillLying;
        if (!isGone && !worker.Navigator.ReachedTarget())
            return false;

        // An item that was taken says nothing against the place, so the destination is shunned
        // only when the path ran out.
        if (!isGone)
            worker.ShunDestination();
        worker.Navigator.SetIsStopped(true);
        return true;
    }
}

internal sealed class OperatorWorkerBackToIdleTransition(IState target) : BaseTransition(target)
{
    private const float DELAY_TIME = 0.5f;

    private float _timer;

    public override void OnTransitionActivate() => _timer = 0;

    public override bool TransitionUpdate() => (_timer += Time.Delta) > DELAY_TIME;
}

internal sealed class OperatorWorkerStoreToIdleTransition(OperatorWorker worker, IState target) : BaseTransition(target)
{
    /// <summary>
    /// True for no selected store as well as for a full one, since the negated pattern also matches
    /// null.
    /// </summary>
    public override bool TransitionUpdate() => worker.Backpack.IsEmpty || worker.SelectedStore is not { IsFull: false };
}

internal sealed class OperatorWorkerMiningToIdleTransition(IExtractor worker, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => worker.ResourceGeneratorItem is not { IsCollingDown: false };
}
