/*
 * Waits for the start-up event, then hands a queue holding just the first level to a step loader,
 * which loads it through the level service and announces the end.
 */
namespace Tovrenna.Managements;

/// <summary>Loads the game's level once the start-up is done.</summary>
public sealed class LevelManager
{
    private const string FIRST_LEVEL = "Level0";

    private readonly LevelStepLoaderController _levelLoaderController;

    public LevelManager(IEvent eventBus, ILevelService levelService)
    {
        _levelLoaderController = new LevelStepLoaderController(eventBus, levelService);
        eventBus.ListenToStartupEvent(OnStartup);
    }

    private void OnStartup(IServiceProvider serviceProvider)
    {
        // The queue must be filled first: preparing with an empty one would announce the end at
        // once.
        _levelLoaderController.SetupLevelQueue([FIRST_LEVEL]);
        _levelLoaderController.PrepareLoadingLevel();
    }
}
