/*
 * Loading fills a table with an entry per key, and the initialise calls fall back on it for
 * behaviours that do not take the service provider through the interface.
 */
namespace Kelvadan.Pools;

/// <summary>Initialises a behaviour through <see cref="IInitializable"/> if it can, else through its "Initialize" method.</summary>
public sealed class CompondInitializer(IServiceProvider serviceProvider) : IBehaviorInitializer<string>
{
    private readonly Dictionary<string, BehaviorInitItem?> _itemTable = [];

    public string MethodName => nameof(IInitializable.Initialize);

    public void Loading(IEnumerable<(string Key, Type? Type)> items)
    {
        // A key without a type is stored with null, so it still counts as known; a repeated key
        // makes Add throw.
        foreach (var (key, type) in items)
            _itemTable.Add(key, type is null ? null : new BehaviorInitItem(type, MethodName));
    }

    public void InitializeBehavior(string key, Behaviour behavior)
    {
        if (behavior is IInitializable initializable)
            initializable.Initialize(serviceProvider);
        else
            _itemTable.GetValueOrDefault(key)?.InvokeInit(serviceProvider, behavior);
    }

    public void InitializeBehaviors(string key, IEnumerable<Behaviour> behaviors)
    {
        // An unknown key skips the whole batch, even behaviours that the single call would
        // initialise through the interface.
        if (!_itemTable.ContainsKey(key))
            return;
        foreach (var behavior in behaviors)
            InitializeBehavior(key, behavior);
    }
}
