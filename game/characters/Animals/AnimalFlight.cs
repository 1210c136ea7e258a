namespace Tovrenna.Managements;

/// <summary>Runs from the player for as long as the animal is targeted. No animal's machine includes it: ours do not flee.</summary>
public sealed class AnimalEvadingState : AnimalRoamingState
{
    private readonly INpcAnimator _animator;
    private readonly IAnimal _animal;
    private readonly IAnimalService _animalService;
    private readonly Vector3 _initialPoint;

    public AnimalEvadingState(INpcAnimator animator, IWorkerNavigator navigator, IAnimal animal, ITaskRunner taskRunner,
        IAnimalService animalService, Vector3 initialPoint)
        : base(navigator) => (_animator, _animal, _animalService, _initialPoint) = (animator, animal, animalService, initialPoint);

    public override void OnEnterState(IState? pastState)
    {
        _animator.Run();
        Navigator.ChangeSpeed(_animal.EvadingSpeed);
        HeadOn();
    }

    public override void OnStateUpdate()
    {
        if (_animal is IDamageable { IsDamageAvailable: true } && _animal.IsTargeted && Navigator.ReachedTarget())
            HeadOn();
    }

    protected override Vector3 DrawPoint() =>
        _animalService.GetEvadePoint(_initialPoint, _animal.Position, _animal.PatrollingRadius);
}

/// <summary>Startles a standing animal.</summary>
public sealed class AnimalIsTargetedFromIdleTransition(IAnimal animal, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => animal.IsTargeted;
}

/// <summary>Startles a walking animal.</summary>
public sealed class AnimalIsTargetedFromPatrollingTransition(IAnimal animal, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => animal.IsTargeted;
}

/// <summary>Calms an animal that has got away.</summary>
public sealed class AnimalEvadedTransition(IAnimal animal, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => !animal.IsTargeted;
}
