/*
 * Keeps running sessions and finished keys in two tables, and a key found in either cannot start.
 * A start loads the session, initialises it, records it and listens for its end; the end marks it
 * finished, starts its successors, announces it and releases it.
 */
namespace Kelvadan.Tutorials;

/// <summary>Starts sessions by name, remembers the finished ones, and chains each to its successors.</summary>
public sealed class TutorialSystem(IServiceProvider serviceProvider, ITutorialResourceLoader? resourceLoader) : ITutorial
{
    private readonly ITutorialResourceLoader _resourceLoader = resourceLoader ?? new DefaultResourceLoader();
    private readonly Dictionary<string, ITutorialSession> _tutorialTable = [];
    private readonly Dictionary<string, int> _doneTutorials = [];

    public event Action<ITutorialSession>? OnTutorialSetup;
    public event Action<ITutorialSession>? OnTutorialDone;

    public void SetDoneTutorials(IEnumerable<string> doneItems)
    {
        _doneTutorials.Clear();
        foreach (var key in doneItems)
        {
            // The keys must be distinct, since Add throws on a repeat; null and empty ones are
            // skipped.
            if (!string.IsNullOrEmpty(key))
                _doneTutorials.Add(key, 0);
        }
    }

    public ITutorialSession? StartTutorialJourney(string sessionName)
    {
        if (_tutorialTable.ContainsKey(sessionName) || _doneTutorials.ContainsKey(sessionName))
            return null;

        var session = _resourceLoader.LoadResource(sessionName);
        if (session is not null)
            StartTutorial(session);
        return session;
    }

    private void StartTutorial(ITutorialSession session)
    {
        session.Initialization(serviceProvider);
        // The entry is stored under the session's own key but looked up by the requested name, so
        // the two must match.
        _tutorialTable.Add(session.TutorialKey, session);
        session.OnTutorialEnd += TutorialEnd;
        OnTutorialSetup?.Invoke(session);
    }

    private void TutorialEnd(ITutorialSession session)
    {
        // The asset may outlive its release and be started again; it must then end once, not twice.
        session.OnTutorialEnd -= TutorialEnd;
        // Marked before the successors start, so a chain that leads back to this key gets null
        // instead of running it again.
        _doneTutorials.TryAdd(session.TutorialKey, 0);
        foreach (var next in session.GetNextSessions())
            StartTutorialJourney(next);

        // Successors have started by now, so their setup events come before this session's done
        // event. Release stays last because the handlers still receive the session.
        _tutorialTable.Remove(session.TutorialKey);
        OnTutorialDone?.Invoke(session);
        _resourceLoader.ReleaseTutorialResource(session);
    }
}
