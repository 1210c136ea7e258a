namespace Kelvadan.Pools;

/// <summary>Gives services to behaviours that the container did not make.</summary>
public interface IBehaviorInitializer<TKey>
{
    /// <summary>The name of the method whose parameters are filled from the container.</summary>
    string MethodName { get; }

    /// <summary>Looks up each class's method, once, on a worker thread. A key has no class when it needs no look-up.</summary>
    void Loading(IEnumerable<(TKey Key, Type? Type)> items);

    void InitializeBehavior(TKey key, Behaviour behavior);
    void InitializeBehaviors(TKey key, IEnumerable<Behaviour> behaviors);
}

/// <summary>A scene object that fetches its own services.</summary>
public interface IInitializable
{
    void Initialize(IServiceProvider serviceProvider);
}
