namespace Kelvadan.Container;

/// <summary>Serves singletons and transients by type. Once built it is only read, so any thread may ask it.</summary>
public sealed class ServiceProvider(int capacity) : IServiceProvider
{
    private readonly ServiceLocator _singletonLocator = new(capacity);
    private readonly Dictionary<Type, IObjectFactory> _transienTable = new(capacity);

    public object? GetService(Type? serviceType) =>
        serviceType is null
            ? null
            : _singletonLocator.Find(serviceType) ?? _transienTable.GetValueOrDefault(serviceType)?.CreateObject(this);

    /// <summary>Registers the object under the type, unless the type already has one.</summary>
    public void SetSingletonService(Type type, object service) => _singletonLocator.Register(type, service);

    internal void AddTransient(Type abstraction, IObjectFactory factory) => _transienTable.Add(abstraction, factory);
}

/// <summary>Objects by type; the first one given for a type stays.</summary>
public sealed class ServiceLocator(int capacity)
{
    private readonly Dictionary<Type, object> _serviceTable = new(capacity);

    public void Register(Type type, object service) => _serviceTable.TryAdd(type, service);

    public object? Find(Type type) => _serviceTable.GetValueOrDefault(type);
}
