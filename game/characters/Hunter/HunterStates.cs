/*
 * Six states that carry one hunt round, from standing idle to handing over the meat. Each acts on
 * the hunter when it is entered or updated, and leaves the decision to move on to the transitions.
 * What passes between them lies mostly on HunterWorker, as the target animal and the meat target;
 * HasStore is read straight from the walking state. The state objects are built once and entered
 * again on each hunt, so whatever they remember has to be reset on entry.
 */
namespace Tovrenna.Managements;

internal sealed class HunterIdleState(HunterWorker hunter) : BaseState
{
    public override void OnEnterState(IState? pastState) => hunter.Stand();
}

/// <summary>Runs to where the animal stood when it was chosen.</summary>
internal sealed class HunterNavigatingToTargetState(HunterWorker hunter) : BaseState
{
    /// <summary>
    /// TargetAnimal must be set by now: the transition out of idle stores it and fires only when it
    /// is not null.
    /// </summary>
    public override void OnEnterState(IState? pastState) => hunter.RunTo(hunter.TargetAnimal!.Position);
}

/// <summary>Throws from where it stopped, however far the animal wanders.</summary>
internal sealed class HunterShootingState(HunterWorker hunter, IWeaponData spear) : BaseState
{
    private float _sinceLastThrow;

    public override void OnEnterState(IState? pastState)
    {
        // The timer starts full, so the first update with living prey throws at once. With a
        // FireRate of 2, later throws follow at least 2 seconds apart.
        _sinceLastThrow = spear.FireRate;
        hunter.NpcAnimator.Idle();
    }

    public override void OnStateUpdate()
    {
        _sinceLastThrow += Time.Delta;
        // The timer runs on even while there is no living prey.
        if (_sinceLastThrow < spear.FireRate || hunter.LivingPrey is not { } prey)
            return;

        hunter.Shoot(spear, prey);
        _sinceLastThrow = 0;
    }
}

internal sealed class HunterCollectingMeatState(HunterWorker hunter) : BaseState
{
    public override void OnEnterState(IState? pastState)
    {
        // Without meat on the ground no new path is set, and the transitions decide what comes
        // next.
        if (hunter.IsMeatStillLying)
            hunter.RunTo(hunter.GeneratedMeatTarget.GetTrackable()!.Position);
    }
}

/// <summary>Runs to the meat store, or stands until there is one.</summary>
internal sealed class HunterNavigatingToStorageState(HunterWorker hunter) : BaseState
{
    public bool HasStore { get; private set; }

    public override void OnEnterState(IState? pastState)
    {
        // Left true from the last trip, this would stop the search in OnStateUpdate and let the
        // arrival transition fire early.
        HasStore = false;
        hunter.Stand();
        // Searching at once lets the run begin on entry when a store already exists.
        OnStateUpdate();
    }

    public override void OnStateUpdate()
    {
        if (HasStore || hunter.FindStore() is not { } store)
            return;

        HasStore = true;
        hunter.RunTo(store.OutputTraceable.Position);
    }
}

/// <summary>Offers the meat until the store has room for it.</summary>
internal sealed class HunterDischargingState(HunterWorker hunter) : BaseState
{
    private IStore? _store;

    public override void OnEnterState(IState? pastState)
    {
        _store = hunter.FindStore();
        hunter.NpcAnimator.Idle();
    }

    public override void OnStateUpdate()
    {
        // The meat target is cleared only once the store accepts the meat, and that null is what
        // sends the hunter back to idle.
        if (hunter.GeneratedMeatTarget is not null && _store?.TryAddToStore(ECollectableItemType.Meat, hunter.Position) == true)
            hunter.SetGeneratedMeatTarget(null);
    }
}
