namespace Tovrenna.Managements;

/// <summary>Runs from the player for as long as the animal is targeted. No animal's machine includes it: ours do not flee.</summary>
public sealed class AnimalEvadingState(INpcAnimator animator, IWorkerNavigator navigator, IAnimal animal,
    IAnimalService animalService, Vector3 initialPoint) : AnimalRoamingState(navigator)
{
    public override void OnEnterState(IState? pastState)
    {
        animator.Run();
        Navigator.ChangeSpeed(animal.EvadingSpeed);
        HeadOn();
    }

    public override void OnStateUpdate()
    {
        if (animal is IDamageable { IsDamageAvailable: true } && animal.IsTargeted && Navigator.ReachedTarget()) HeadOn();
    }

    protected override Vector3 DrawPoint() => animalService.GetEvadePoint(initialPoint, animal.Position, animal.PatrollingRadius);
}

/// <summary>Startles a standing animal.</summary>
public sealed class AnimalIsTargetedFromIdleTransition(IAnimal animal, IState target) : NpcTransition(target)
{
    public override bool TransitionUpdate() => animal.IsTargeted;
}

/// <summary>Startles a walking animal.</summary>
public sealed class AnimalIsTargetedFromPatrollingTransition(IAnimal animal, IState target) : NpcTransition(target)
{
    public override bool TransitionUpdate() => animal.IsTargeted;
}

/// <summary>Calms an animal that has got away.</summary>
public sealed class AnimalEvadedTransition(IAnimal animal, IState target) : NpcTransition(target)
{
    public override bool TransitionUpdate() => !animal.IsTargeted;
}
