/*
 * Holds authored stamina numbers in three groups: flat values for capacity, consumption and
 * absorption, a list of zone radii, and a list of prices by level. Most flat values pass straight
 * through a property, while the prices are reached by level through GetUpgradeResourceInfo.
 */
namespace Tovrenna.Services.Data;

/// <summary>The tuning of stamina, which the game does not use today.</summary>
public sealed class StaminaConfiguration : Asset
{
    public const string ASSET_NAME = "StaminaConfiguration";

    [Authored] private int _staminaCapacityBase;
    [Authored] private int _staminaCapacityUpgradeBase;
    [Authored] private int _staminaCapacityUgradeCost;
    [Authored] private int _staminaConsumeRateBase;
    [Authored] private int _staminaConsumeUpgradeBase;
    [Authored] private int _staminaConsumeUpgradeCost;
    [Authored] private int _normalAbsorbRate;
    [Authored] private int _deadAbsorbRate;
    [Authored] private int _normalStaminaAbsorbRangeBase;
    [Authored] private int _normalStaminaAbsorbRangeUgradeBase;
    [Authored] private int _deadStaminaAbsorbRangeBase;
    [Authored] private int _deadStaminaAbsorbRangeUpgradeBase;
    [Authored] private int _maxStaminaUseUpgrade;
    /// <summary>
    /// DeadZoneAbsorbRateBase returns this float, not the whole-number _deadAbsorbRate; the normal
    /// rate is split the same way.
    /// </summary>
    [Authored] private float _deadZoneAbsorbRateBase;
    [Authored] private float _normalAbsorbRateBase;
    [Authored] private int _maxStaminaUpgradeCapacityLevel;
    [Authored] private int _maxStaminaCenterUpdateLevel;
    [Authored] private StaminaAreaDataItem[] _staminaAreaData = [];
    /// <summary>
    /// The position in this array is the level, so reordering the entries reassigns their prices.
    /// </summary>
    [Authored] private StaminaUgradeLevelData[] _upgardeLevelData = [];

    public int StaminaCapacityBase => _staminaCapacityBase;
    public int StaminaCapacityUpgradeBase => _staminaCapacityUpgradeBase;
    public int StaminaCapacityUpgradeCost => _staminaCapacityUgradeCost;
    public int StaminaConsumeRateBase => _staminaConsumeRateBase;
    public int StaminaConsumeUpgradeBase => _staminaConsumeUpgradeBase;
    public int StaminaConsumeUpgradeCost => _staminaConsumeUpgradeCost;
    public float DeadZoneAbsorbRateBase => _deadZoneAbsorbRateBase;
    public float NormalAbsorbRateBase => _normalAbsorbRateBase;
    public int MaxStaminaUpgradeCapacityLevel => _maxStaminaUpgradeCapacityLevel;
    public int MaxStaminaCenterUpdateLevel => _maxStaminaCenterUpdateLevel;
    /// <summary>
    /// Returns the base range alone; no upgrade amount is added.
    /// </summary>
    public int NormalStaminaAbsorbRange => _normalStaminaAbsorbRangeBase;
    public int DeadStaminaAbsorbRange => _deadStaminaAbsorbRangeBase;
    public int MaxStaminaUseUpgrade => _maxStaminaUseUpgrade;
    /// <summary>
    /// Despite the singular name this is the whole list, and each item holds both a safe and a
    /// normal radius.
    /// </summary>
    public IReadOnlyList<StaminaAreaDataItem> StaminaAreaRadius => _staminaAreaData;

    /// <summary>
    /// Levels count from 0. With three entries, level 2 gives the third, while level 3 or -1 falls
    /// outside the array and gives (null, 0) instead of throwing. Null resources therefore mean
    /// that there is no such level, whereas an empty sequence means a level without a price, so
    /// callers should test for null before enumerating.
    /// </summary>
    public (IEnumerable<IResourceInfo>? Resources, int Population) GetUpgradeResourceInfo(int level) =>
        _upgardeLevelData.ElementAtOrDefault(level) is { } data ? (data.GetResourcesInfo, data.Population) : (null, 0);
}

/// <summary>The radii of the stamina zones at one level.</summary>
public sealed class StaminaAreaDataItem
{
    [Authored] private int _safeZoneRadius;
    [Authored] private int _normalZoneRadius;

    public int SafeZoneRadius => _safeZoneRadius;
    public int NormalZoneRadius => _normalZoneRadius;
}

/// <summary>The price of one stamina level.</summary>
public sealed class StaminaUgradeLevelData
{
    [Authored] private ResourceInfo[] _resourcesInfo = [];
    [Authored] private int _population;

    /// <summary>
    /// Goes through Copies(), as CostInfo does, rather than handing out the authored array.
    /// </summary>
    public IEnumerable<IResourceInfo> GetResourcesInfo => _resourcesInfo.Copies();
    public int Population => _population;
}
