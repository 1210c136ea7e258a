/*
 * Finds by reflection the members of a class that asset files may fill, and makes of each a record
 * with its key, its type and the means to get and set it. Of goes up through the base classes by
 * calling itself and caches the list for each class; Describe handles a single member.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvadan.Engine.Assets;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>.</summary>
public sealed record AuthoredMember(string Key, Type Type, bool IsRequired, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly, because Of already takes the base classes' members from its own recursion and
    /// would otherwise list them twice.
    /// </summary>
    private const BindingFlags OWN_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    /// <summary>A class's authored members, its base classes' first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type? type) => type is null ? [] : Known.GetOrAdd(type, static type =>
    [
        .. Of(type.BaseType),
        .. type.GetMembers(OWN_MEMBERS).Where(member => member.IsDefined(typeof(AuthoredAttribute), false)).Select(Describe),
    ]);

    private static AuthoredMember Describe(MemberInfo member)
    {
        // A field _maxSpeed and a property MaxSpeed both get the key maxSpeed.
        var name = member.Name.TrimStart('_');
        var key = char.ToLowerInvariant(name[0]) + name[1..];
        var context = new NullabilityInfoContext();
        if (member is FieldInfo field)
            return new(key, field.FieldType, NeedsValue(context.Create(field)), field.GetValue, field.SetValue);

        var property = (PropertyInfo)member;
        return new(key, property.PropertyType, NeedsValue(context.Create(property)), property.GetValue, property.SetValue);
    }

    /// <summary>
    /// A value type holds something even when nothing is written, so just the references declared
    /// non-nullable need a value.
    /// </summary>
    private static bool NeedsValue(NullabilityInfo info) => !info.Type.IsValueType && info.ReadState == NullabilityState.NotNull;
}
