using System.Reflection;

namespace Kelvadan.Container;

/// <summary>What injection needs to know about a class. Errors from the called code pass through unwrapped.</summary>
public static class ReflectionExtension
{
    private const BindingFlags OWN_HIDDEN = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The instance method of that name, public or not, that is declared nearest to the class.</summary>
    public static MethodInfo? FindMethod(this Type type, string? name) =>
        Lineage(type).SelectMany(t => t.GetMethods(OWN_HIDDEN | BindingFlags.Public)).FirstOrDefault(m => m.Name == name);

    /// <summary>The instance properties with no public accessor, those of base classes included.</summary>
    public static PropertyInfo[] FindInjectableProperties(this Type type) =>
        [.. Lineage(type).SelectMany(t => t.GetProperties(OWN_HIDDEN))];

    public static bool IsSceneBehaviour(this Type type) => type.IsSubclassOf(typeof(Behaviour));

    /// <summary>A new component of the class, on a scene object of its own that is named after it.</summary>
    public static Component CreateSceneBehaviour(this Type type) => new SceneObject(type.Name).AddComponent(type);

    /// <summary>The parameter types of the first public constructor; null when there is no such constructor.</summary>
    public static Type[]? GetConstructorParams(this Type type) => FirstConstructor(type)?.GetParameterTypes();

    internal static Type[] GetParameterTypes(this MethodBase? method) =>
        Array.ConvertAll(method?.GetParameters() ?? [], parameter => parameter.ParameterType);

    internal static object Construct(this Type type, object?[] arguments) =>
        FirstConstructor(type)?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null)
        ?? Activator.CreateInstance(type, nonPublic: true)!;

    internal static void Call(this MethodInfo method, object instance, object?[] arguments) =>
        method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    // Reflection promises no order, but metadata tokens follow the source.
    private static ConstructorInfo? FirstConstructor(Type type) => type.GetConstructors().MinBy(c => c.MetadataToken);

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
            yield return current;
    }
}
