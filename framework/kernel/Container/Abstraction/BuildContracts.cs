namespace Kelvadan.Container;

/// <summary>The singletons as their items see them while the container is being built.</summary>
public interface IServiceCollection
{
    /// <summary>The singleton behind the type, built now if need be; null for a transient or unregistered type.</summary>
    object? ResolveSingletonService(Type type);

    void SetSingletonService(Type injectType, object service);
}

/// <summary>One singleton class on its way through the build.</summary>
public interface IServiceItem
{
    object? Instance { get; }

    /// <summary>Looks up the constructor, properties and initialisation method. True when there is a loading function.</summary>
    bool SetupParams(Type mainType, string? initMethodName);

    void SetProperties(IServiceProvider provider);

    object CreateInstance(Type mainType, Type injectType, IDependencyHistory history, IServiceCollection collection);

    void InvokeInitialization(Type? baseType, IServiceCollection collection);

    Task? InvokeLoadingAsync();
}

/// <summary>A class of which every fetch gives a new object.</summary>
public interface ITransientServiceItem
{
    void SetupParams(string? initMethodName);
}

/// <summary>Makes the objects of one transient registration.</summary>
public interface IObjectFactory
{
    object? CreateObject(IServiceProvider provider);
}

/// <summary>The types whose constructors are waiting for their arguments.</summary>
public interface IDependencyHistory
{
    void AddDependency(Type type);

    void RemoveDependency(Type type);

    /// <summary>False for a type that is not under construction.</summary>
    /// <exception cref="CircleDependencyException">The type is waiting for itself.</exception>
    bool CheckDependencyHistory(Type type);
}
