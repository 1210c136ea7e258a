namespace Kelvadan.Pools;

/// <summary>Makes the configured pools while the game loads, and gives each pooled behaviour its services exactly once.</summary>
public sealed class PoolSystem : IPool
{
    private const int INSTANCES_PER_FRAME = 24;

    private readonly IBehaviorInitializer<string> _initializer;
    private readonly LoadingWait _loading;
    private ComponentPoolGroup _componentPoolString = null!;
    private GameObjectPoolGroup _gameObjectPool = null!;
    private BehaviorPoolGroup _behaviorPool = null!;

    public PoolSystem(IBehaviorInitializer<string> initializer, IPoolResources? resources)
    {
        _initializer = initializer;
        _loading = new LoadingWait(() => _behaviorPool is not null);
        (resources ?? new DefaultPoolResourceLoader())
            .LoadResourceAsync(_loading.Requiring<PoolManagerConfig>(PoolManagerConfig.ASSET_NAME, LoadDone));
    }

    public bool IsBehaviorInit { get; private set; }

    public async Task WaitForLoading()
    {
        await _loading.AsTask();
        await Work.Run(() => _initializer.Loading(_behaviorPool.ItemsType));
    }

    public IEnumerator<Wait> WaitForLoadingCoroutine()
    {
        yield return Wait.For(_loading.AsRoutine());
        _initializer.Loading(_behaviorPool.ItemsType);
    }

    public void SetupBehaviorInitialization()
    {
        if (IsBehaviorInit)
            return;

        // Set first, since a behaviour may take another from a pool while it is being initialised.
        IsBehaviorInit = true;
        foreach (var pool in _behaviorPool.Items)
            InitializeIdle(pool);
    }

    public SceneObject? GetGameObject(string name)
    {
        var item = _gameObjectPool.Find(name)?.Take(out _);
        item?.SetActive(true);
        return item;
    }

    public T? GetGameComponent<T>(string name) where T : class
    {
        var component = _componentPoolString.Find(name)?.Take(out _);
        component?.SceneObject.SetActive(true);
        return (T?)(object?)component;
    }

    public T? GetGameBehavior<T>(string name) where T : class
    {
        SetupBehaviorInitialization();
        if (_behaviorPool.Find(name) is not { } pool)
            return null;

        InitializeIdle(pool);
        var behavior = pool.Take(out var isNew);
        if (isNew)
            _initializer.InitializeBehavior(name, behavior);
        (behavior as IPoolable)?.OnPopOut();
        behavior.SceneObject.SetActive(true);
        return (T)(object)behavior;
    }

    public void AddGameObject(SceneObject item, string name)
    {
        item.SetActive(false);
        _gameObjectPool.Find(name)?.Add(item);
    }

    public void AddGameComponent(Component component, string name)
    {
        component.SceneObject.SetActive(false);
        _componentPoolString.Find(name)?.Add(component);
    }

    public void AddGameBehavior(IPoolable poolable) => AddGameBehavior((Behaviour)poolable, poolable.PoolName);

    public void AddGameBehavior(Behaviour behavior, string name)
    {
        behavior.SceneObject.SetActive(false);
        if (_behaviorPool.Find(name) is not { } pool)
            return;

        (behavior as IPoolable)?.OnPushBack();
        pool.Add(behavior);
    }

    private void LoadDone(PoolManagerConfig config)
    {
        _componentPoolString = new ComponentPoolGroup(config.ComponentPool);
        _gameObjectPool = new GameObjectPoolGroup(config.ObjectPool);
        FillFrom(new BehaviorPoolGroup(config.BehaviorPool));
    }

    // A few instances a frame, since the pools start with hundreds; the behaviour group marks the pools ready once they are full.
    private void FillFrom(BehaviorPoolGroup behaviours)
    {
        var left = INSTANCES_PER_FRAME;
        left -= _componentPoolString.Fill(left);
        left -= _gameObjectPool.Fill(left);
        left -= behaviours.Fill(left);
        if (left > 0)
            _behaviorPool = behaviours;
        else
            Work.Post(() => _loading.Guarding<BehaviorPoolGroup>(FillFrom)(behaviours));
    }

    private void InitializeIdle(BehaviorPool pool)
    {
        if (pool.IsInitialized)
            return;
        pool.IsInitialized = true;
        _initializer.InitializeBehaviors(pool.Name, pool.BehaviorItems);
    }
}
