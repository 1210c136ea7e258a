namespace Kelvadan.Resources;

/// <summary>What the sprite, material and colour collections share: a miss logs an error that names the collection.</summary>
public abstract class LookUpCollection(string kind) : Asset
{
    protected T? ItemAt<T>(T[] items, int index)
    {
        if (index < items.Length)
            return items[index];
        Log.Error($"Index Out of range in {AssetName} {kind} collection");
        return default;
    }

    protected T? ItemWhere<T>(T[] items, Predicate<T> isWanted) where T : class
    {
        var item = Array.Find(items, isWanted);
        if (item is null)
            Log.Error($"{kind} {AssetName} not in {kind} collection");
        return item;
    }
}
