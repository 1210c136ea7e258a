using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvadan.Engine.Assets;

/// <summary>The classes that asset files may name, by their plain names.</summary>
internal sealed class TypeCatalog(IEnumerable<Assembly> assemblies)
{
    // Listing an assembly's classes takes a while the first time, and every runtime of the process lists the same.
    private static readonly ConcurrentDictionary<Assembly, Lazy<Type[]>> Listed = new();

    private readonly ILookup<string, Type> _types = Listing(assemblies).SelectMany(ClassesOf).ToLookup(type => type.Name);

    /// <summary>
    /// Lists the classes on the calling thread, and reads which of their members are authored, so that a catalog made
    /// later finds them listed and the loading of an asset need not stop to read its classes.
    /// </summary>
    public static void List(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in Listing(assemblies))
        {
            foreach (var type in ClassesOf(assembly))
            {
                if (!type.ContainsGenericParameters)
                    _ = AuthoredMember.Of(type);
            }
        }
    }

    public Type Read(AssetNode name, Type wanted, bool mayBeAbstract = false) =>
        _types[name.Text].FirstOrDefault(type => wanted.IsAssignableFrom(type) && (mayBeAbstract || !type.IsAbstract))
        ?? throw name.Expected($"the name of a {wanted.Name} class");

    private static IEnumerable<Assembly> Listing(IEnumerable<Assembly> assemblies) =>
        assemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct();

    private static Type[] ClassesOf(Assembly assembly) =>
        Listed.GetOrAdd(assembly, static assembly => new(() => [.. assembly.GetTypes().Where(type => type.IsClass)])).Value;
}
