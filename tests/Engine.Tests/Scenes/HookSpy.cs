/*
 * Records the hooks a component receives, in order of arrival: the overrides pass a short name to
 * Note, which stores it and then hands it to the test's React.
 */
namespace Kelvadan.Engine.Tests;

/// <summary>Writes down each hook it gets, and does in it whatever a test asks.</summary>
internal sealed class HookSpy : Behaviour
{
    public List<string> Calls { get; init; } = [];
    public Action<string>? React { get; set; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnQuit() => Note("quit");

    private void Note(string hook)
    {
        // Stored before React runs, so a reaction that throws or destroys the object still leaves
        // its hook in the list.
        Calls.Add(hook);
        React?.Invoke(hook);
    }
}
