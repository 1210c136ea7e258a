namespace Tovrenna.Managements;

/// <summary>A state that does nothing until told otherwise; its id is its class's name.</summary>
public abstract class BaseState : IState
{
    private string? _id;

    // Kept, since the runtime may let go of a type's name between two asks and build it again.
    public virtual string Id => _id ??= GetType().Name;

    public virtual void OnEnterState(IState? pastState) { }

    public virtual void OnStateUpdate() { }

    public virtual void OnExitState(IState newState) { }
}
