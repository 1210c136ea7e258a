namespace Tovrenna.Managements;

/// <summary>A state that does nothing until told otherwise; its id is its class's name.</summary>
public abstract class BaseState : IState
{
    public virtual string Id => GetType().Name;

    public virtual void OnEnterState(IState? pastState) { }

    public virtual void OnStateUpdate() { }

    public virtual void OnExitState(IState newState) { }
}
