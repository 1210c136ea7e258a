/*
 * Mirrors the tutorial's setup and done events into a saved model, moving a session's key from the
 * running list to the done one; Initialization reads that model, so its load must have called back
 * first.
 */
namespace Tovrenna.Services.Core;

/// <summary>Saves which tutorial sessions are running or finished, and restarts the running ones at start-up.</summary>
public sealed class TutorialService : ITutorialService
{
    private readonly ITutorial _tutorial;
    private TutorialDataModel _dataModel = null!;

    public TutorialService(ITutorial tutorial, IStorage storage)
    {
        _tutorial = tutorial;
        storage.LoadingModelAsync<TutorialDataModel>(TutorialDataModel.FILE_NAME, false, model => _dataModel = model);
        tutorial.OnTutorialSetup += OnTutorialSetup;
        tutorial.OnTutorialDone += OnTutorialDone;
    }

    /// <summary>No session of this game holds anything else up.</summary>
    public bool IsTutorialRunning => false;

    public void Initialization()
    {
        _tutorial.SetDoneTutorials(FetchAllDoneTutorials());
        // Loops over a copy, because a session set up or done during the loop changes the list
        // through the handlers below.
        foreach (var key in _dataModel.CurrnetTutorialsKey.ToArray())
            _tutorial.StartTutorialJourney(key);
    }

    public IEnumerable<string> FetchAllDoneTutorials() => _dataModel.DoneTutorialsKey;

    private void OnTutorialSetup(ITutorialSession session)
    {
        // A restarted session's key is already listed, so its index is not negative and no second
        // entry is added.
        if (_dataModel.FindCurrentTutorial(session.TutorialKey) < 0)
            _dataModel.AddCurrentTutorial(session.TutorialKey);
    }

    private void OnTutorialDone(ITutorialSession session)
    {
        _dataModel.RemoveCurrentTutorial(session.TutorialKey);
        _dataModel.AddDoneTutorial(session.TutorialKey);
    }
}
