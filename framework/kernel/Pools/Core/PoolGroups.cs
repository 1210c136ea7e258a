namespace Kelvadan.Pools;

/// <summary>The pools of one kind by name, and the root object under which their instances are made.</summary>
public abstract class PoolGroup<TPool, TItem>(string rootName, string kind) where TPool : TemplatePool<TItem>
{
    // The pools in order, with the instances that each still owes.
    private readonly List<(TPool Pool, int Owed)> _owing = [];

    protected OrderedDictionary<string, TPool> Pools { get; } = [];
    protected Transform Parent { get; } = new SceneObject(rootName).Transform;

    /// <summary>Makes at most that many of the instances that the pools start with, pool after pool; how many it made.</summary>
    public int Fill(int most)
    {
        var made = 0;
        while (made < most && _owing.Count > 0)
        {
            var (pool, owed) = _owing[0];
            var now = Math.Min(owed, most - made);
            pool.Fill(now);
            made += now;
            if (now == owed)
                _owing.RemoveAt(0);
            else
                _owing[0] = (pool, owed - now);
        }

        return made;
    }

    /// <summary>Null, and a logged error, for a name with no pool.</summary>
    public TPool? Find(string name)
    {
        if (!Pools.TryGetValue(name, out var pool))
            Log.Error($"There is no {name} {kind} queue type in poolManager");
        return pool;
    }

    /// <summary>Adds a pool, whose instances <see cref="Fill"/> makes.</summary>
    protected void Add(TPool pool, int count)
    {
        Pools.Add(pool.Name, pool);
        if (count > 0)
            _owing.Add((pool, count));
    }
}

/// <summary>The pools of plain scene objects.</summary>
public sealed class GameObjectPoolGroup : PoolGroup<GameObjectPool, SceneObject>
{
    public GameObjectPoolGroup(IEnumerable<ObjectPoolData> records) : base(nameof(GameObjectPool), "gameObject")
    {
        foreach (var record in records)
            Add(new GameObjectPool(record.Template, Parent), record.PoolCount);
    }
}

/// <summary>The pools of components.</summary>
public sealed class ComponentPoolGroup : PoolGroup<ComponentPool, Component>
{
    public ComponentPoolGroup(IEnumerable<ComponentPoolData> records) : base(nameof(ComponentPool), "Component")
    {
        foreach (var record in records)
            Add(new ComponentPool(record.Component, record.ItemType, Parent), record.PoolCount);
    }
}

/// <summary>The pools of behaviours.</summary>
public sealed class BehaviorPoolGroup : PoolGroup<BehaviorPool, Behaviour>
{
    public BehaviorPoolGroup(IEnumerable<BehaviourPoolData> records) : base(nameof(BehaviorPool), "behavior")
    {
        foreach (var record in records)
            Add(new BehaviorPool(record.Behavior, record.ItemType, Parent), record.PoolCount);
    }

    public int ItemCount => Pools.Count;
    public IEnumerable<BehaviorPool> Items => Pools.Values;

    /// <summary>Each pool's name, with its class when that takes its services as parameters.</summary>
    public IEnumerable<(string Name, Type? Type)> ItemsType =>
        Items.Select(pool => (pool.Name, pool.CanInject ? pool.ItemType : null));

    public Behaviour[]? GetBehaviorItems(string name) => Pools.GetValueOrDefault(name)?.BehaviorItems;
}
