namespace Kelvadan.StateMachines;

/// <summary>States by id, each with ordered transitions. Its owner steps it once a frame.</summary>
public interface IStateMachine
{
    /// <summary>The first state added is the starting state, and is entered at once.</summary>
    void AddState(IState state, params ITransition[] transitions);

    /// <summary>Changes to the state, even when it is the current one. An unknown id is ignored.</summary>
    void ForceChangeState(string id);

    /// <summary>Updates the current state, then follows the first of its transitions that fires.</summary>
    void UpdateMachine();
}

/// <summary>One state of a machine.</summary>
public interface IState
{
    /// <summary>Unique within one machine.</summary>
    string Id { get; }

    void OnEnterState(IState? pastState);
    void OnStateUpdate();
    void OnExitState(IState newState);
}

/// <summary>A way out of a state. It is active from just before its state is entered until just before it is left.</summary>
public interface ITransition
{
    /// <summary>Read after the transition has fired; without a target it is passed over.</summary>
    IState? TargetState { get; }

    void OnTransitionActivate();
    void OnTransitionDeactivate();

    /// <summary>Whether the transition fires now.</summary>
    bool TransitionUpdate();
}
