namespace Tovrenna.Services.Data;

/// <summary>The backpack's size and the price of a larger one.</summary>
public sealed class BackPackConfigData : Asset
{
    [Authored] private bool _canAddMultipleType;

    // The weight carried at level 0; each level adds a quarter of it.
    [Authored] private int _defaultCapacity;

    [Authored] private int _upgradeCapacityStep;

    // Coins for the first level; the nth costs n times as much.
    [Authored] private int _upgradeCapacityCost;

    [Authored] private int _maxUpgradeLevel;

    public bool CanAddMultipleType => _canAddMultipleType;
    public int DefaultCapacity => _defaultCapacity;
    public int UpgradeCapacityStep => _upgradeCapacityStep;
    public int UpgradeCapacityCost => _upgradeCapacityCost;
    public int MaxUpgradeLevel => _maxUpgradeLevel;
}
