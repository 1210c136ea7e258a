/*
 * Loading builds an entry for each key that has a type, and the initialise calls look it up to
 * invoke the method with the service provider, even on behaviours that implement the interface.
 */
namespace Kelvadan.Pools;

/// <summary>Initialises behaviours through the parameters of their "Initialize" method only.</summary>
public sealed class InjectInitializer(IServiceProvider serviceProvider) : IBehaviorInitializer<string>
{
    private readonly Dictionary<string, BehaviorInitItem> _itemTable = [];

    public string MethodName => nameof(IInitializable.Initialize);

    public void Loading(IEnumerable<(string Key, Type? Type)> items)
    {
        foreach (var (key, type) in items)
        {
            // A key without a type gets no entry, so its behaviours are later passed over
            // silently.
            if (type is not null)
                _itemTable.Add(key, new BehaviorInitItem(type, MethodName));
        }
    }

    public void InitializeBehavior(string key, Behaviour behavior) =>
        _itemTable.GetValueOrDefault(key)?.InvokeInit(serviceProvider, behavior);

    public void InitializeBehaviors(string key, IEnumerable<Behaviour> behaviors)
    {
        foreach (var behavior in behaviors)
            InitializeBehavior(key, behavior);
    }
}
