namespace Kelvadan.Engine.Scenes;

/// <summary>A loaded scene: its root objects, in authored order.</summary>
public sealed record Scene(string Name, IReadOnlyList<SceneObject> Roots);

/// <summary>Every object of the run, and the scenes that were loaded side by side into it.</summary>
public sealed class SceneGraph
{
    private readonly List<Scene> _scenes = [];
    private readonly List<SceneObject> _toSweep = [];
    private readonly List<(SceneObject Target, double DueTime)> _doomed = [];

    public event Action<Scene>? SceneLoaded;

    /// <summary>An asynchronous load failed; the reason is in the log.</summary>
    public event Action<string>? SceneLoadFailed;

    public IReadOnlyList<Transform> Roots => RootTransforms;
    public IReadOnlyList<Scene> Loaded => _scenes;

    /// <summary>The asset "Layers", or a table of the one default layer when there is none.</summary>
    public LayerTable Layers => field ??= Runtime.Current.Assets.Find<LayerTable>("Layers") ?? new LayerTable();

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>Scratch space, used as a stack, for the objects whose activity is changing.</summary>
    internal List<SceneObject> ChangedObjects { get; } = [];

    /// <summary>Adds a scene's objects at once. A broken scene throws, and adds nothing.</summary>
    public Scene Load(string name) => Add(name, Runtime.Current.Assets.Load<SceneAsset>(name).Instantiate());

    /// <summary>
    /// Reads the scene's files off the main thread, then makes its objects at the start of a later frame, and adds them,
    /// awake, at the start of the frame after that: a large scene would make one frame long with both. The host is asked
    /// to collect between the two, so that what the waking and those who hear of the scene make meets no collection.
    /// </summary>
    public void LoadAsync(string name) => Runtime.Current.Assets.AfterReading(() =>
    {
        if (Attempt(name, () => Runtime.Current.Assets.Load<SceneAsset>(name).Build()) is not { } holder)
            return;
        Runtime.Current.AskForCollection();
        Work.Post(() => Attempt(name, () => Add(name, SceneAsset.Wake(holder))));
    });

    public void UnloadAsync(string name) => Work.Post(() =>
    {
        if (_scenes.Find(scene => scene.Name == name) is not { } loaded)
            return;
        _scenes.Remove(loaded);
        foreach (var root in loaded.Roots)
            root.Destroy();
    });

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindByTag(string tag) => FindByTag(RootTransforms, tag);

    /// <summary>Every component of a class or interface, on inactive objects too. It walks the whole graph.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var results = new List<T>();
        foreach (var root in RootTransforms)
            root.SceneObject.GetComponentsInChildren(results);
        return results;
    }

    internal void Sweep(SceneObject owner) => _toSweep.Add(owner);

    internal void DestroyLater(SceneObject target, float seconds) =>
        _doomed.Add((target, Runtime.Current.Clock.Now + (seconds > 0 ? seconds : 0)));

    internal void RemoveDestroyed()
    {
        for (var i = _doomed.Count - 1; i >= 0; i--)
        {
            var (target, dueTime) = _doomed[i];
            if (dueTime > Runtime.Current.Clock.Now)
                continue;
            _doomed.RemoveAt(i);
            target.Destroy();
        }

        foreach (var owner in _toSweep)
            owner.RemoveDestroyedComponents();
        _toSweep.Clear();
    }

    private Scene Add(string name, SceneObject[] roots)
    {
        var scene = new Scene(name, roots);
        _scenes.Add(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private T? Attempt<T>(string name, Func<T> step)
        where T : class
    {
        try
        {
            return step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            SceneLoadFailed?.Invoke(name);
            return null;
        }
    }

    private static SceneObject? FindByTag(IReadOnlyList<Transform> transforms, string tag)
    {
        for (var i = 0; i < transforms.Count; i++)
        {
            var candidate = transforms[i].SceneObject;
            if (!candidate.IsActiveInHierarchy)
                continue;
            if ((candidate.Tag == tag ? candidate : FindByTag(transforms[i].Children, tag)) is { } found)
                return found;
        }

        return null;
    }
}
