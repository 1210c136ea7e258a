/*
 * Checks the state machine by the exact order in which it calls its states and transitions. Probe
 * plays both parts and writes the calls it gets into a list shared with the test. TakeCalls joins
 * the entries and empties the list, so an assertion sees just what happened since the last one.
 */
namespace Kelvadan.Tests;

public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];
    private readonly StateMachineSystem _machine = new();

    [Fact]
    public void The_first_transition_that_fires_with_a_target_changes_state_once()
    {
        var (idle, walk) = (new Probe("Idle", _calls), new Probe("Walk", _calls));
        _machine.OnStateChanged = (past, next) => _calls.Add($"{past?.Id}>{next.Id}");
        _machine.AddState(
            idle, new Probe("no", _calls, walk), new Probe("aimless", _calls, null, true), new Probe("go", _calls, walk, true));
        _machine.AddState(walk, new Probe("back", _calls, idle, true));
        // The first state added is entered at once, without a past state, after its transitions
        // have been switched on.
        Assert.Equal("+no +aimless +go enter(Idle,) >Idle", TakeCalls());

        _machine.UpdateMachine();
        // The first probe does not fire and aimless fires without a target, so both are passed
        // over and go decides. The transitions are swapped before exit and enter, and the listener
        // hears last.
        Assert.Equal("update(Idle) no? aimless? go? -no -aimless -go +back exit(Idle,Walk) enter(Walk,Idle) Idle>Walk", TakeCalls());

        _machine.ForceChangeState("Unknown");
        _machine.ForceChangeState("Walk");
        // The unknown id leaves no trace, whereas the current state's own id runs the full change.
        Assert.Equal("-back +back exit(Walk,Walk) enter(Walk,Walk) Walk>Walk", TakeCalls());
    }

    [Fact]
    public void A_repeated_id_and_a_target_that_was_never_added_are_errors()
    {
        _machine.AddState(new Probe("Idle", _calls), new Probe("go", _calls, new Probe("Lost", _calls), true));
        Assert.Throws<ArgumentException>(() => _machine.AddState(new Probe("Idle", _calls)));
        // The missing target comes to light when the transition fires, not when it is added.
        Assert.Throws<KeyNotFoundException>(_machine.UpdateMachine);
    }

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed record Probe(string Id, List<string> Calls, IState? TargetState = null, bool Fires = false) : IState, ITransition
    {
        public void OnEnterState(IState? pastState) => Calls.Add($"enter({Id},{pastState?.Id})");
        public void OnStateUpdate() => Calls.Add($"update({Id})");
        public void OnExitState(IState newState) => Calls.Add($"exit({Id},{newState.Id})");
        public void OnTransitionActivate() => Calls.Add($"+{Id}");
        public void OnTransitionDeactivate() => Calls.Add($"-{Id}");

        public bool TransitionUpdate()
        {
            Calls.Add($"{Id}?");
            return Fires;
        }
    }
}
