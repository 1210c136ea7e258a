namespace Tovrenna.Managements;

internal sealed class HunterIdleToNavigatingTransition(IHunter hunter, IAnimalService animalService, IState target)
    : BaseTransition(target)
{
    public override bool TransitionUpdate()
    {
        hunter.SetTargetAnimal(animalService.FindNearestAliveAnimal(hunter.Position));
        return hunter.TargetAnimal is not null;
    }
}

internal sealed class HunterNavigatingToIdleTransition(HunterWorker hunter, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => hunter.LivingPrey is null;
}

internal sealed class HunterNavigatingToShootingTransition(HunterWorker hunter, IState target) : ArrivalTransition(hunter, target);

/// <summary>A hunter never lets go of prey that it has started on.</summary>
internal sealed class HunterShootingToIdleTransition(IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => false;
}

/// <summary>After the kill, waits for the meat to land and picks the nearest piece.</summary>
internal sealed class HunterShootingToCollectingMeatTransition(HunterWorker hunter, ICollectableItemService items, IState target)
    : BaseTransition(target)
{
    // A little longer than a pickup's jump, during which no search can find it.
    private const float LANDING_TIME = 0.7f;

    private Vector3 _lastSeen;
    private float? _killTime;

    public override void OnTransitionActivate() => (_lastSeen, _killTime) = (hunter.Position, null);

    public override bool TransitionUpdate()
    {
        if (hunter.LivingPrey is ITraceable prey)
        {
            _lastSeen = prey.Position;
            return false;
        }

        _killTime ??= Time.Now;
        if (Time.Now - _killTime < LANDING_TIME)
            return false;

        var meat = items.GetNearestCollectibleItem(ECollectableItemType.Meat, _lastSeen, hunter.Position, checkRadius: true);
        hunter.SetGeneratedMeatTarget(meat);
        return true;
    }
}

/// <summary>Someone else was quicker.</summary>
internal sealed class HunterCollectingMeatToIdleTransition(HunterWorker hunter, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate()
    {
        if (hunter.GeneratedMeatTarget is null || hunter.IsMeatStillLying)
            return false;

        hunter.SetGeneratedMeatTarget(null);
        return true;
    }
}

internal sealed class HunterCollectingMeatToNavigatingToStorageTransition(HunterWorker hunter, IResourceGeneratorService generators,
    IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate()
    {
        if (!hunter.Navigator.ReachedTarget())
            return false;
        if (hunter.GeneratedMeatTarget is not { } meat)
            return true;

        Take(meat);
        return true;
    }

    // Apart from the check above, whose every call would otherwise make the closure over the meat.
    private void Take(ICollectableItem meat)
    {
        // Marked as taken before it flies, so that nobody can take it on its way.
        meat.CanCollect = false;
        meat.OnCollected();
        meat.JumpTo(hunter, Quaternion.Identity, () => generators.RemoveCollectableItem(meat));
    }
}

internal sealed class HunterNavigatingToStorageToDischaringTransition(HunterWorker hunter, HunterNavigatingToStorageState walk,
    IState target) : ArrivalTransition(hunter, target)
{
    public override bool TransitionUpdate() => walk.HasStore && base.TransitionUpdate();
}

internal sealed class HunterDischarchingToIdleTransition(IHunter hunter, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => hunter.GeneratedMeatTarget is null;
}
