namespace Kelvadan.Pools;

/// <summary>
/// Reusable objects by their template's name. Taking one switches it on and returning it switches it off; neither moves
/// it. A name with no pool logs an error and gives null. Main thread only.
/// </summary>
public interface IPool
{
    /// <summary>Gives every idle behaviour its services, once.</summary>
    void SetupBehaviorInitialization();

    T? GetGameComponent<T>(string name) where T : class;
    SceneObject? GetGameObject(string name);
    T? GetGameBehavior<T>(string name) where T : class;
    void AddGameObject(SceneObject item, string name);
    void AddGameBehavior(Behaviour behavior, string name);
    void AddGameBehavior(IPoolable poolable);
    void AddGameComponent(Component component, string name);
}

/// <summary>A behaviour that knows its pool. Both calls come while its object is switched off.</summary>
public interface IPoolable
{
    string PoolName { get; }

    void OnPopOut();
    void OnPushBack();
}

/// <summary>Where the pools get their configuration.</summary>
public interface IPoolResources
{
    void LoadResourceAsync(Action<PoolManagerConfig?> onLoadDone);
}
