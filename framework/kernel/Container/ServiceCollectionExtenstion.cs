using System.Reflection;

namespace Kelvadan.Container;

/// <summary>Steps that the container's items share.</summary>
public static class ServiceCollectionExtenstion
{
    public static void LogError(object item, string message) => Log.Error($"Error in :{item}, by message: {message}");

    public static bool IsCreated(this IServiceItem item) => item.Instance is not null;

    /// <summary>Calls an initialisation method with singletons; any other parameter gets null.</summary>
    public static void InvokeInit(this IServiceCollection collection, object instance, MethodInfo method, Type[] parameters) =>
        method.Call(instance, Array.ConvertAll(parameters, collection.ResolveSingletonService));

    internal static Type[]? FindConstructorParams(Type mainType)
    {
        var parameters = mainType.GetConstructorParams();
        if (parameters is null)
            LogError(mainType, "error in GetConstructorParams");
        return parameters;
    }
}
