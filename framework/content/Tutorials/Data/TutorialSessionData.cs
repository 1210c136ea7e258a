namespace Kelvadan.Tutorials;

/// <summary>The base of authored tutorial sessions.</summary>
public abstract class TutorialSessionData : Asset, ITutorialSession
{
    // The keys of the sessions to start when this one ends.
    [Authored] private string[] _nextSessionName = [];

    public event Action<ITutorialSession>? OnTutorialEnd;
    public event Action<ITutorialSession>? OnTutorialTrigger;

    public abstract string TutorialKey { get; }

    public virtual IEnumerable<string> GetNextSessions() => _nextSessionName;

    public abstract void Initialization(IServiceProvider serviceProvider);

    public virtual void OnDone() => OnTutorialEnd?.Invoke(this);

    public virtual void OnTriggerd() => OnTutorialTrigger?.Invoke(this);
}
