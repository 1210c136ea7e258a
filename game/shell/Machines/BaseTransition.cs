namespace Tovrenna.Managements;

/// <summary>A transition that needs only its condition.</summary>
public abstract class BaseTransition(IState targetState) : ITransition
{
    public IState TargetState => targetState;

    public virtual void OnTransitionActivate() { }

    public virtual void OnTransitionDeactivate() { }

    public abstract bool TransitionUpdate();
}
