using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Kelvadan.Container;

/// <summary>
/// Takes registrations, then builds them once and in order. A service gets its collaborators as constructor parameters,
/// as non-public writable properties, and as parameters of its initialisation method, which runs after all loading.
/// </summary>
public sealed class ServiceCollection : IServiceCollection
{
    private const int PROVIDER_CAPACITY = 25;

    // Creating or initialising a service is mostly quick, but there are seventy of them, and a frame is short.
    private const int SERVICES_PER_FRAME = 10;

    private readonly string? INIT_METHOD_NAME;
    private readonly OrderedDictionary<Type, IServiceItem> _mainTypeTable = [];
    private readonly OrderedDictionary<Type, Type> _abstractionToMainTable = [];
    private readonly List<ITransientServiceItem> _transientItems = [];
    private readonly ServiceProvider _serviceProvider;
    private readonly DependencyHistory _dependencyHistory = new();
    private readonly Func<Task?>? _extraLoading;

    public ServiceCollection(string? initMethodName, Func<Task?>? extraLoading = null)
        : this(new ServiceProvider(PROVIDER_CAPACITY), initMethodName, extraLoading)
    {
    }

    [SuppressMessage("Usage", "CA2201", Justification = "The error's kind is part of the container's contract.")]
    public ServiceCollection(ServiceProvider? provider, string? initMethodName, Func<Task?>? extraLoading = null)
    {
        INIT_METHOD_NAME = initMethodName;
        _extraLoading = extraLoading;
        _serviceProvider = provider ?? throw new NullReferenceException("Ther service provider is null");
        AddSingleton<IServiceProvider, ServiceProvider>(provider);
    }

    public void AddSingleton<T>(Func<T, Task?>? loading = null) where T : class => Add<T, T>(null, loading);

    public void AddSingleton<T>(T instance, Func<T, Task?>? loading = null) where T : class => Add<T, T>(instance, loading);

    public void AddSingleton<TAbstraction, TClass>(Func<TClass, Task?>? loading = null) where TClass : class, TAbstraction =>
        Add<TAbstraction, TClass>(null, loading);

    public void AddSingleton<TAbstraction, TClass>(TClass instance, Func<TClass, Task?>? loading = null)
        where TClass : class, TAbstraction =>
        Add<TAbstraction, TClass>(instance, loading);

    public void AddTransient<TAbstraction, TClass>() where TClass : class, TAbstraction
    {
        var item = new TransientServiceItem(typeof(TClass));
        _serviceProvider.AddTransient(typeof(TAbstraction), item);
        _transientItems.Add(item);
    }

    /// <summary>
    /// Start this on the main thread. Any error fails the task, and then the callback is not called. The services are
    /// created, and later initialised, a few a frame, each in the order registered.
    /// </summary>
    public async Task Build(Action<IServiceProvider>? onComplete = null)
    {
        await Task.WhenAll(
            InParallel(_mainTypeTable, entry => entry.Value.SetupParams(entry.Key, INIT_METHOD_NAME)),
            InParallel(_transientItems, item => item.SetupParams(INIT_METHOD_NAME)));

        var count = 0;
        foreach (var abstraction in _abstractionToMainTable.Keys)
        {
            SetSingletonService(abstraction, ResolveSingletonService(abstraction)!);
            if (++count % SERVICES_PER_FRAME == 0)
                await Task.Yield();
        }

        await InParallel(_mainTypeTable.Values, item => item.SetProperties(_serviceProvider));
        await Task.WhenAll(_mainTypeTable.Values.Select(item => item.InvokeLoadingAsync() ?? Task.CompletedTask));
        if (_extraLoading?.Invoke() is { } extraLoading)
            await extraLoading;

        count = 0;
        foreach (var item in _mainTypeTable.Values)
        {
            item.InvokeInitialization(null, this);
            if (++count % SERVICES_PER_FRAME == 0)
                await Task.Yield();
        }

        onComplete?.Invoke(_serviceProvider);
    }

    public object? ResolveSingletonService(Type type)
    {
        if (!_abstractionToMainTable.TryGetValue(type, out var mainType))
            return null;

        var item = _mainTypeTable[mainType];
        return item.IsCreated() ? item.Instance : item.CreateInstance(mainType, type, _dependencyHistory, this);
    }

    public void SetSingletonService(Type injectType, object service) => _serviceProvider.SetSingletonService(injectType, service);

    // A class's first registration wins; later ones only give the same object another name.
    private void Add<TAbstraction, TClass>(TClass? instance, Func<TClass, Task?>? loading) where TClass : class
    {
        _abstractionToMainTable.Add(typeof(TAbstraction), typeof(TClass));
        _mainTypeTable.TryAdd(typeof(TClass), new ServiceItem<TClass>(instance, loading));
    }

    // A parallel loop wraps what fails in it; one error fails the build as itself.
    private static async Task InParallel<T>(IEnumerable<T> items, Action<T> step)
    {
        try
        {
            await Work.Run(() => { Parallel.ForEach(items, step); });
        }
        catch (AggregateException error) when (error.Flatten().InnerExceptions is [var single])
        {
            ExceptionDispatchInfo.Throw(single);
        }
    }
}
