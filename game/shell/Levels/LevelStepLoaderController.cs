/*
 * Works through level names by event: each step asks for one level, and that level's OnLevelLoaded
 * triggers the next. With a queue of "Level0", the first step loads it, and the second finds the
 * queue empty and broadcasts OnLevelLoadLineDone.
 */
namespace Tovrenna.Managements;

/// <summary>Loads a queue of levels one after the other, and announces the end of the queue.</summary>
public sealed class LevelStepLoaderController
{
    private readonly ILevelService _levelService;
    private readonly IEvent _event;
    private Queue<string> _levelNames = [];

    public LevelStepLoaderController(IEvent eventBus, ILevelService levelService)
    {
        (_event, _levelService) = (eventBus, levelService);
        eventBus.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, LevelLoadDone);
    }

    /// <summary>
    /// Replaces whatever names were still waiting, and loads nothing until a step is taken.
    /// </summary>
    public void SetupLevelQueue(string[] levelNames) => _levelNames = new Queue<string>(levelNames);

    public void StartLoadingChain() => PrepareLoadingLevel();

    public void PrepareLoadingLevel()
    {
        if (_levelNames.TryDequeue(out var name))
            _levelService.LoadLevel(name, 0, false);
        else
            _event.BroadcastEvent(EEventType.OnLevelLoadLineDone);
    }

    public void LevelLoadDone(ILevel level) => PrepareLoadingLevel();
}
