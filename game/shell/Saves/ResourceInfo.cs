namespace Tovrenna.Services.Data;

/// <summary>An amount of a collectable or a currency. A value: changing a copy changes nothing stored.</summary>
public struct ResourceInfo(string id, int amount) : IResourceInfo
{
    [Authored] private string _id = id;
    [Authored] private int _amount = amount;

    public readonly string Id => _id;
    public readonly bool IsEmpty => _amount <= 0;
    public readonly int Amount => _amount;

    public void UpdateInfo(int newAmount) => _amount = newAmount;
}
