namespace Tovrenna.Services.Data;

/// <summary>An entry of "ChestsCollection".</summary>
public sealed class ChestData : Asset
{
    [Authored] private string _id = null!;
    [Authored] private ChestResourcesInfo[] _chestResourcesInfo = [];

    public string Id => _id;
    public IEnumerable<IChestResourcesInfo> Resources => _chestResourcesInfo;
}

/// <summary>One reward in a chest.</summary>
public sealed class ChestResourcesInfo : IChestResourcesInfo
{
    [Authored] private ECollectableItemType _collectableItemType;
    [Authored] private int _amount;

    // The pool that the pickups come from.
    [Authored] private string _id = null!;

    public ECollectableItemType CollectableItemType => _collectableItemType;
    public int Amount => _amount;
    public string Id => _id;
}
