namespace Tovrenna.Managements;

/// <summary>A state that does nothing until told otherwise; its id is its class's name.</summary>
public abstract class NpcState : IState
{
    public virtual string Id => GetType().Name;

    public virtual void OnEnterState(IState? pastState) { }

    public virtual void OnStateUpdate() { }

    public virtual void OnExitState(IState newState) { }
}

/// <summary>A transition that needs only its condition.</summary>
public abstract class NpcTransition(IState targetState) : ITransition
{
    public IState TargetState => targetState;

    public virtual void OnTransitionActivate() { }

    public virtual void OnTransitionDeactivate() { }

    public abstract bool TransitionUpdate();
}

/// <summary>Fires when the character has walked its path.</summary>
public abstract class ArrivalTransition(BaseNpc npc, IState targetState) : NpcTransition(targetState)
{
    public override bool TransitionUpdate() => npc.Navigator.ReachedTarget();
}
