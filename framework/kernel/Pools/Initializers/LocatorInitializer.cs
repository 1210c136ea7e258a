/*
 * Hands the service provider straight to behaviours that implement the interface; it keeps no
 * table, so the key plays no part and Loading need not run first.
 */
namespace Kelvadan.Pools;

/// <summary>Initialises behaviours through <see cref="IInitializable"/> only.</summary>
public sealed class LocatorInitializer(IServiceProvider serviceProvider) : IBehaviorInitializer<string>
{
    public string MethodName => "";

    /// <summary>An interface call needs no look-up.</summary>
    public void Loading(IEnumerable<(string Key, Type? Type)> items)
    {
    }

    /// <summary>
    /// The cast gives null for other behaviours, which are skipped.
    /// </summary>
    public void InitializeBehavior(string key, Behaviour behavior) => (behavior as IInitializable)?.Initialize(serviceProvider);

    public void InitializeBehaviors(string key, IEnumerable<Behaviour> behaviors)
    {
        foreach (var behavior in behaviors)
            InitializeBehavior(key, behavior);
    }
}
