namespace Kelvadan.Tutorials;

/// <summary>Runs tutorial sessions, each at most once.</summary>
public interface ITutorial
{
    event Action<ITutorialSession>? OnTutorialSetup;
    event Action<ITutorialSession>? OnTutorialDone;

    /// <summary>Replaces the set of finished keys.</summary>
    void SetDoneTutorials(IEnumerable<string> doneItems);

    /// <summary>Null when the session is running, finished or does not exist.</summary>
    ITutorialSession? StartTutorialJourney(string sessionName);
}

/// <summary>One step of a tutorial. Its key is also its asset's name.</summary>
public interface ITutorialSession
{
    string TutorialKey { get; }

    event Action<ITutorialSession>? OnTutorialEnd;

    void Initialization(IServiceProvider serviceProvider);

    /// <summary>The keys of the sessions that start when this one ends.</summary>
    IEnumerable<string> GetNextSessions();
}

/// <summary>Where sessions come from.</summary>
public interface ITutorialResourceLoader
{
    ITutorialSession? LoadResource(string assetName);
    void ReleaseTutorialResource(ITutorialSession item);
}
