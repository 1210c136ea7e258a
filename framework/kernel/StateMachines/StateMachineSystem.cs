namespace Kelvadan.StateMachines;

/// <summary>A state with its transitions, in the order they are tested.</summary>
public sealed record StateDataItem(IState State, IReadOnlyList<ITransition> Transitions);

/// <summary>The state machine behind workers, animals and buildings. It changes state at most once a step.</summary>
public sealed class StateMachineSystem : IStateMachine
{
    private readonly Dictionary<string, StateDataItem> _dataTable = [];

    /// <summary>Told the old state (none for the first) and the new one, after the new one has been entered.</summary>
    public Action<IState?, IState>? OnStateChanged { get; set; }

    public IState? CurrentState { get; private set; }
    public IReadOnlyList<ITransition> CurrentStateTransitions { get; private set; } = [];

    public void AddState(IState state, params ITransition[] transitions)
    {
        var item = new StateDataItem(state, [.. transitions]);
        if (CurrentState is null)
            ChangeTo(item);
        _dataTable.Add(state.Id, item);
    }

    public void ForceChangeState(string id)
    {
        if (_dataTable.TryGetValue(id, out var item))
            ChangeTo(item);
    }

    public void UpdateMachine()
    {
        CurrentState?.OnStateUpdate();

        var transitions = CurrentStateTransitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            if (!transitions[i].TransitionUpdate() || transitions[i].TargetState is not { } target)
                continue;
            ChangeTo(_dataTable[target.Id]);
            return;
        }
    }

    private void ChangeTo(StateDataItem next)
    {
        for (var i = 0; i < CurrentStateTransitions.Count; i++)
            CurrentStateTransitions[i].OnTransitionDeactivate();

        CurrentStateTransitions = next.Transitions;
        for (var i = 0; i < next.Transitions.Count; i++)
            next.Transitions[i].OnTransitionActivate();

        var past = CurrentState;
        past?.OnExitState(next.State);
        CurrentState = next.State;
        next.State.OnEnterState(past);
        OnStateChanged?.Invoke(past, next.State);
    }
}
