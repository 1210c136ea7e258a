using System.Reflection;

namespace Kelvadan.Container;

/// <summary>Typed fetching, and the filling of properties and parameters from a provider.</summary>
public static class ServiceProviderExtension
{
    public static T? GetService<T>(this IServiceProvider provider) where T : class => provider.GetService(typeof(T)) as T;

    /// <summary>For a service the caller cannot work without: fails here, by name, rather than at its first use.</summary>
    public static T Require<T>(this IServiceProvider provider) where T : class =>
        provider.GetService<T>() ?? throw new InvalidOperationException($"No service is registered under {typeof(T).Name}");

    /// <summary>Sets each writable property whose type the provider can supply, and leaves the others alone.</summary>
    public static void SetProperties(this IServiceProvider provider, object instance, PropertyInfo[] properties)
    {
        foreach (var property in properties)
        {
            if (property.SetMethod is { } setter && provider.GetService(property.PropertyType) is { } service)
                setter.Call(instance, [service]);
        }
    }

    public static void InvokeInitMethod(this IServiceProvider provider, object instance, MethodInfo? method, Type[] parameters) =>
        method?.Call(instance, Array.ConvertAll(parameters, provider.GetService));
}
