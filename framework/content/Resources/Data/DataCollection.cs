namespace Kelvadan.Resources;

/// <summary>An ordered list of authored assets: the buildings, the weapons, the missions.</summary>
public sealed class DataCollection : Asset
{
    [Authored] private Asset[] _collection = [];

    public int DataCount => _collection.Length;

    public Asset? this[int index]
    {
        get
        {
            if (index >= 0 && index < DataCount)
                return _collection[index];
            Log.Error("Index out of range");
            return null;
        }
    }

    /// <summary>The entries that are a <typeparamref name="T"/>, in order.</summary>
    public IEnumerable<T> OfType<T>() => _collection.OfType<T>();
}
