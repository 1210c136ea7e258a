namespace Tovrenna.Managements;

/// <summary>
/// Loads a level's scene beside the others. Without the levels of its start the game cannot begin, and says so to the
/// host; a level asked for later that does not load leaves the game in the levels it has.
/// </summary>
public sealed class LevelFactory : ILevelFactory
{
    private readonly Dictionary<string, Action<ILevel>> _waiting = [];
    private readonly SceneGraph _scenes = Runtime.Current.Scenes;
    private bool _hasStarted;

    public LevelFactory(IEvent eventBus)
    {
        _scenes.SceneLoaded += OnSceneLoaded;
        _scenes.SceneLoadFailed += OnSceneLoadFailed;
        eventBus.ListenToEvent(EEventType.OnLevelLoadLineDone, OnStartLevelsLoaded);
    }

    public void CreateLevel(string sceneName, Action<ILevel> onCreated)
    {
        _waiting.Add(sceneName, onCreated);
        _scenes.LoadAsync(sceneName);
    }

    public void DestroyLevel(string sceneName) => _scenes.UnloadAsync(sceneName);

    // What this throws, the level's own set-up included, comes back as a failed load.
    private void OnSceneLoaded(Scene scene)
    {
        if (!_waiting.TryGetValue(scene.Name, out var onCreated))
            return;

        onCreated(scene.Roots.Select(root => root.GetComponent<ILevel>()).FirstOrDefault(level => level is not null)
            ?? throw new AssetException($"No root object of the scene '{scene.Name}' carries a level."));
        _waiting.Remove(scene.Name);
    }

    private void OnSceneLoadFailed(string sceneName)
    {
        if (!_waiting.Remove(sceneName))
            return;
        if (_hasStarted)
            Log.Warning($"The level '{sceneName}' did not load; play goes on where it is.");
        else
            Runtime.Current.Platform.ReportStartFailure($"The level '{sceneName}' did not load.");
    }

    private void OnStartLevelsLoaded() => _hasStarted = true;
}
