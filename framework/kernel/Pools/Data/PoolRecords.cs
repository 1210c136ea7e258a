namespace Kelvadan.Pools;

/// <summary>What every pool's record holds.</summary>
public abstract class PoolRecord
{
    /// <summary>Instances made while the game loads. A pool that runs empty makes more.</summary>
    [Authored] public int PoolCount { get; init; }
}

/// <summary>A pool of plain scene objects.</summary>
public sealed class ObjectPoolData : PoolRecord
{
    [Authored] public Template Template { get; init; } = null!;
}

/// <summary>A pool of one component on a template's root.</summary>
public sealed class ComponentPoolData : PoolRecord
{
    [Authored] public Template Component { get; init; } = null!;

    /// <summary>The component's class, when it is not the root's first.</summary>
    [Authored] public string? Type { get; init; }

    public Type ItemType =>
        Component.ComponentTypes.FirstOrDefault(type => Type is null || type.Name == Type)
        ?? throw new AssetException($"The pooled template '{Component}' has no {Type ?? "component"} on its root.");
}

/// <summary>A pool of one behaviour on a template's root; each instance is given its services once.</summary>
public sealed class BehaviourPoolData : PoolRecord
{
    [Authored] public Template Behavior { get; init; } = null!;

    /// <summary>The behaviour's class, when it is not the root's <see cref="IPoolable"/> or, without one, its first.</summary>
    [Authored] public string? Type { get; init; }

    public Type ItemType =>
        Behavior.ComponentTypes
            .Where(type => type.IsSceneBehaviour() && (Type is null || type.Name == Type))
            .OrderByDescending(typeof(IPoolable).IsAssignableFrom)
            .FirstOrDefault()
        ?? throw new AssetException($"The pooled template '{Behavior}' has no {Type ?? "behaviour"} on its root.");
}

/// <summary>A pool of plain objects of a named class.</summary>
public sealed class ClassPoolData : PoolRecord
{
    [Authored] public string ClassType { get; init; } = null!;
}

/// <summary>A pool's count (10 bits), type id and subtype id (11 bits each) in one word.</summary>
public readonly struct PoolData(int poolCount, int typeId, int subtypeId)
{
    private const int COUNT_BITS = 10;
    private const int ID_BITS = 11;
    private const int COUNT_MASK = (1 << COUNT_BITS) - 1;
    private const int ID_MASK = (1 << ID_BITS) - 1;

    private readonly int _word = (poolCount & COUNT_MASK) | ((typeId & ID_MASK) << COUNT_BITS) | (subtypeId << (COUNT_BITS + ID_BITS));

    public int PoolCount => _word & COUNT_MASK;
    public int TypeId => (_word >> COUNT_BITS) & ID_MASK;
    public int SubtypeId => _word >>> (COUNT_BITS + ID_BITS);
}
