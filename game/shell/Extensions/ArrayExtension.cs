namespace Tovrenna.Common.Extensions;

/// <summary>Searches an array without allocating.</summary>
public static class ArrayExtension
{
    public static bool Contains<T>(T[] array, T item) => Array.IndexOf(array, item) >= 0;
}
