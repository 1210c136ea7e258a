namespace Tovrenna.Services.Data;

/// <summary>The inventory's nominal size. What the player can carry is the backpack's affair.</summary>
public sealed class InventoryDataConfig : Asset
{
    public const string ASSET_NAME = "InventoryDataConfig";

    [Authored] private int _maxUpgradeCount;
    [Authored] private int _baseCapacity;
    [Authored] private int _upgradeIncreaseAmount;
    [Authored] private InventorySlotInfo[] _slotInfo = [];

    public int MaxUpgradeCount => _maxUpgradeCount;
    public int BaseCapacity => _baseCapacity;
    public int UpgradeIncreaseAmount => _upgradeIncreaseAmount;
}

public sealed class InventorySlotInfo;
