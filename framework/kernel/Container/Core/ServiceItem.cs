/*
 * Carries one singleton through the steps that ServiceCollection drives: SetupParams,
 * CreateInstance, SetProperties, InvokeLoadingAsync and InvokeInitialization. The first stores
 * what reflection finds, and the later ones use that and Instance, so the order matters. An object
 * handed to the constructor skips creation but goes through the other steps.
 */
using System.Reflection;

namespace Kelvadan.Container;

/// <summary>One singleton class: how it is made, filled, loaded and initialised, and then the object itself.</summary>
public sealed class ServiceItem<T>(T? instance, Func<T, Task?>? loadingMethod) : IServiceItem where T : class
{
    public object? Instance { get; private set; } = instance;
    public Type[]? CtorParamsArray { get; private set; }
    public Func<T, Task?>? LoadingMethod { get; } = loadingMethod;
    public MethodInfo? InitMethod { get; private set; }
    public Type[] InitParamsArray { get; private set; } = [];
    public PropertyInfo[] Properties { get; private set; } = [];

    /// <summary>
    /// Runs inside a parallel loop over the items, so it should write only to this item.
    /// </summary>
    public bool SetupParams(Type mainType, string? initMethodName)
    {
        // A scene behaviour is made without constructor arguments, so its array stays null.
        if (!mainType.IsSceneBehaviour())
            CtorParamsArray = ServiceCollectionExtenstion.FindConstructorParams(mainType);
        Properties = mainType.FindInjectableProperties();
        InitMethod = mainType.FindMethod(initMethodName);
        InitParamsArray = InitMethod.GetParameterTypes();
        return LoadingMethod is not null;
    }

    public void SetProperties(IServiceProvider provider) => provider.SetProperties(Instance!, Properties);

    public object CreateInstance(Type mainType, Type injectType, IDependencyHistory history, IServiceCollection collection)
    {
        Instance = mainType.IsSceneBehaviour()
            ? mainType.CreateSceneBehaviour()
            : mainType.Construct(ResolveArguments(mainType, injectType, history, collection));
        // Instance is set by now, so a request under another abstraction of this class gets the
        // same object.
        collection.SetSingletonService(injectType, Instance);
        return Instance;
    }

    public void InvokeInitialization(Type? baseType, IServiceCollection collection)
    {
        if (InitMethod is not null)
            collection.InvokeInit(Instance!, InitMethod, InitParamsArray);
    }

    public Task? InvokeLoadingAsync() => LoadingMethod?.Invoke((T)Instance!);

    private object?[] ResolveArguments(Type mainType, Type injectType, IDependencyHistory history, IServiceCollection collection)
    {
        if (CtorParamsArray is null or [])
            return [];

        // Both names go in because a parameter may ask for either. If A, registered as IA, needs
        // IB, and B needs IA, the check on B's parameter finds IA and throws instead of recursing
        // forever.
        history.AddDependency(mainType);
        history.AddDependency(injectType);
        var arguments = Array.ConvertAll(CtorParamsArray, parameter =>
        {
            history.CheckDependencyHistory(parameter);
            // Builds the parameter's service first if need be; a transient or unregistered type
            // yields null, which is passed on as the argument.
            return collection.ResolveSingletonService(parameter);
        });
        history.RemoveDependency(mainType);
        history.RemoveDependency(injectType);
        return arguments;
    }
}
