/*
 * Keeps a table of levels by name and drives each from scene creation through set-up to the loaded
 * event. A new name goes to the factory, whose callback stores the level and sets it up; the level
 * then reports back through OnLoadDone, which makes it current.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ILevelService"/>
public sealed class LevelService(IServiceProvider serviceProvider, ILevelFactory levelFactory, IEvent eventBus) : ILevelService
{
    // A name without a level is still being created.
    private readonly Dictionary<string, ILevel?> _levelsTable = [];
    private ILevel? _currentLevel;

    public void LoadLevel(string levelName, int stageCount, bool showLoading)
    {
        // TryAdd reserves the name with null, so a second request during creation matches neither
        // branch and starts no second load. A level already in the table is set up again without
        // reloading its scene.
        if (_levelsTable.TryAdd(levelName, null))
            levelFactory.CreateLevel(levelName, OnCreateLevelDone);
        else if (_levelsTable[levelName] is { } level)
            SetUp(level);
    }

    public void LoadLevels(string[] levelNames)
    {
        foreach (var name in levelNames)
            LoadLevel(name, 0, false);
    }

    /// <summary>Forgets the level too, so that asking for it again loads its scene anew.</summary>
    public void CloseCurrentLevel()
    {
        if (_currentLevel is not { LevelName: var name })
            return;
        levelFactory.DestroyLevel(name);
        _levelsTable.Remove(name);
        _currentLevel = null;
        eventBus.BroadcastEvent(EEventType.OnCloseLevel);
    }

    private void OnCreateLevelDone(ILevel level)
    {
        // The key is the level's own name, which must equal the requested one to replace the
        // reserved null.
        _levelsTable[level.LevelName] = level;
        SetUp(level);
    }

    private void SetUp(ILevel level)
    {
        eventBus.BroadcastEvent(EEventType.OnStartLoadingLevel, level.LevelName);
        level.Setup(serviceProvider, OnLoadDone);
    }

    private void OnLoadDone(ILevel level)
    {
        _currentLevel = level;
        eventBus.BroadcastEvent(EEventType.OnLevelLoaded, level);
    }
}
