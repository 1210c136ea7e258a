namespace Tovrenna.Common.Extensions;

/// <summary>Typed access to the records of an authored collection.</summary>
public static class DataCollectionExtension
{
    public static T? FirstItem<T>(this DataCollection collection) where T : class =>
        collection.DataCount > 0 ? collection[0] as T : null;
}
