namespace Tovrenna.Managements;

internal sealed class AnimalIdleState(INpcAnimator animator) : BaseState
{
    public override void OnEnterState(IState? pastState) => animator.Idle();
}

/// <summary>A state that draws its next goal at random.</summary>
public abstract class AnimalRoamingState(IWorkerNavigator navigator) : BaseState
{
    private const int MAX_TRIES = 30;

    protected IWorkerNavigator Navigator => navigator;

    protected abstract Vector3 DrawPoint();

    /// <summary>Heads for a point that lies straight ahead over open ground, or for the last one drawn.</summary>
    protected void HeadOn()
    {
        var point = DrawPoint();
        for (var tries = 1; tries < MAX_TRIES && Runtime.Current.Navigation.IsBlocked(navigator.CurrentPosition, point); tries++)
            point = DrawPoint();
        navigator.NavigateToTarget(point);
    }
}

internal sealed class AnimalPatrollingState(BaseAnimal animal, IAnimalService animalService, Vector3 home)
    : AnimalRoamingState(animal.Navigator)
{
    public override void OnEnterState(IState? pastState)
    {
        HeadOn();
        Navigator.ChangeSpeed(animal.MoveSpeed);
        animal.NpcAnimator.Walk();
    }

    protected override Vector3 DrawPoint() => animalService.GetRandomPoint(
        home, animal.Position, animal.PatrollingRadius, animal.PatrollingRadius * animalService.PatrollingMinDistanceMulti);
}

/// <summary>
/// Fires once a wait of random length has passed in game time. It keeps the time itself, which makes nothing to collect,
/// rather than handing a delayed call to the task runner each time its animal stops.
/// </summary>
internal sealed class AnimalIdleToPatrollingTransition(IAnimalService animalService, IState target) : BaseTransition(target)
{
    private double _waitEnd;

    public override void OnTransitionActivate() =>
        _waitEnd = Runtime.Current.Clock.Now + Rng.Range(animalService.IdleMinWaitTime, animalService.IdleMaxWaitTime);

    public override bool TransitionUpdate() => Runtime.Current.Clock.Now >= _waitEnd;
}

internal sealed class AnimalPatrollingToIdleTransition(BaseAnimal animal, IState target) : ArrivalTransition(animal, target);
