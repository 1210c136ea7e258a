using System.Reflection;

namespace Kelvadan.Engine.Assets;

/// <summary>The classes that asset files may name, by their plain names.</summary>
internal sealed class TypeCatalog(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies
        .Prepend(typeof(TypeCatalog).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsClass)
        .ToLookup(type => type.Name);

    public Type Read(AssetNode name, Type wanted, bool mayBeAbstract = false) =>
        _types[name.Text].FirstOrDefault(type => wanted.IsAssignableFrom(type) && (mayBeAbstract || !type.IsAbstract))
        ?? throw name.Expected($"the name of a {wanted.Name} class");
}
