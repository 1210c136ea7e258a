/*
 * Keeps one name table for each of the two enums, filled when the class is initialized, so that a
 * lookup by name walks no enum values. The way back, from kind to name, asks the enum itself.
 */
namespace Tovrenna.Common.Extensions;

/// <summary>Item and animal kinds to and from their names, which are case-sensitive.</summary>
public static class EnumExtension
{
    private static readonly Dictionary<string, ECollectableItemType> _collectableTable = ByName<ECollectableItemType>();
    private static readonly Dictionary<string, EAnimalType> _animalTable = ByName<EAnimalType>();

    /// <summary>
    /// None is refused here although the table knows its name, and a number with no member is
    /// refused too.
    /// </summary>
    public static string CollectableToString(this ECollectableItemType type) =>
        type != ECollectableItemType.None && Enum.GetName(type) is { } name
            ? name
            : throw new ArgumentException("Collectable not valid");

    /// <summary>
    /// An unknown or differently cased name gives the enum's default value rather than an error; a
    /// null name throws.
    /// </summary>
    public static ECollectableItemType ToCollectableType(this string name) => _collectableTable.GetValueOrDefault(name);

    public static EAnimalType ToAnimalType(this string name) => _animalTable.GetValueOrDefault(name);

    private static Dictionary<string, T> ByName<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(value => value.ToString());
}
