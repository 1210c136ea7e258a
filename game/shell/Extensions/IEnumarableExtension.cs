using System.Collections;

namespace Tovrenna.Common.Extensions;

/// <summary>
/// Sequence helpers that give null where there is no element. Those that share a name with LINQ's are called
/// through the class, so that neither is ever picked by accident.
/// </summary>
public static class IEnumarableExtension
{
    public static int Count(IEnumerable sequence) => sequence.Cast<object>().Count();

    public static T? ElementAt<T>(IEnumerable<T> sequence, int index) => sequence.ElementAtOrDefault(index);

    public static T? First<T>(IEnumerable<T> sequence) => sequence.FirstOrDefault();

    public static bool Contains<T>(IEnumerable<T> sequence, T item) => sequence.Contains(item);

    public static T? GetRandomItem<T>(this IEnumerable<T> sequence)
    {
        var items = sequence as IReadOnlyList<T> ?? [.. sequence];
        return items.Count == 0 ? default : items[Rng.Range(0, items.Count)];
    }
}
