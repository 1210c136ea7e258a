namespace Tovrenna.Services.Data;

/// <summary>Several save files hold a list as an array with spare slots and a count of those in use.</summary>
internal static class Slots
{
    /// <summary>Appends, growing the array only when there is no room for the item.</summary>
    public static void Add<T>(ref T[] slots, ref int count, T item, int growth)
    {
        GrowIfFull(ref slots, count, growth);
        slots[count++] = item;
    }

    /// <summary>Appends, so that a free slot always follows the last item.</summary>
    public static void AddKeepingSpare<T>(ref T[] slots, ref int count, T item, int growth)
    {
        Add(ref slots, ref count, item, growth);
        GrowIfFull(ref slots, count, growth);
    }

    /// <summary>The index of the first item in use that has the key, or -1.</summary>
    public static int IndexOf<T>(T[] slots, int count, Func<T, string?> keyOf, string key)
    {
        for (var i = 0; i < count; i++)
        {
            if (keyOf(slots[i]) == key)
                return i;
        }
        return -1;
    }

    /// <summary>The first item in use that has the key, or the type's default.</summary>
    public static T? Find<T>(T[] slots, int count, Func<T, string?> keyOf, string key) =>
        IndexOf(slots, count, keyOf, key) is >= 0 and var index ? slots[index] : default;

    public static void GrowIfFull<T>(ref T[] slots, int count, int growth)
    {
        if (count >= slots.Length)
            Array.Resize(ref slots, count + growth);
    }
}
