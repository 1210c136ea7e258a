namespace Tovrenna.Managements;

/// <summary>A transition with a fixed target that needs no setting up.</summary>
public abstract class WorldTransition(IState targetState) : ITransition
{
    public IState TargetState => targetState;

    public virtual void OnTransitionActivate()
    {
    }

    public void OnTransitionDeactivate()
    {
    }

    public abstract bool TransitionUpdate();
}
