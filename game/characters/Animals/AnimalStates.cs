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

internal sealed class AnimalIdleToPatrollingTransition(IAnimalService animalService, ITaskRunner taskRunner, IState target)
    : BaseTransition(target)
{
    private bool _isWaitOver;

    public override void OnTransitionActivate()
    {
        _isWaitOver = false;
        taskRunner.StartDelayTask(Rng.Range(animalService.IdleMinWaitTime, animalService.IdleMaxWaitTime), () => _isWaitOver = true);
    }

    public override bool TransitionUpdate() => _isWaitOver;
}

internal sealed class AnimalPatrollingToIdleTransition(BaseAnimal animal, IState target) : ArrivalTransition(animal, target);
