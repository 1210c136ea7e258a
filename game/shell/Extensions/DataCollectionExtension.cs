namespace Tovrenna.Common.Extensions;

/// <summary>Typed access to the records of an authored collection.</summary>
public static class DataCollectionExtension
{
    public static T? FirstItem<T>(this DataCollection collection) where T : class =>
        collection.DataCount > 0 ? collection[0] as T : null;

    /// <summary>The records in order, whatever their classes.</summary>
    public static IEnumerable<Asset?> Items(this DataCollection collection) =>
        Enumerable.Range(0, collection.DataCount).Select(index => collection[index]);
}
