/*
 * Holds one worker's authored settings and shows them through properties; the costs go out as
 * ICostInfo.
 */
namespace Tovrenna.Services.Data;

/// <summary>An entry of "WorkersCollection".</summary>
public sealed class WorkerConfigData : Asset, IWorkerData
{
    [Authored] private string _id = null!;
    [Authored] private float _moveSpeed;
    [Authored] private CostInfo _unlockCost = new();
    [Authored] private CostInfo[] _speedUpgradesCost = [];
    [Authored] private CostInfo[] _capacityUpgradesCost = [];

    // The kinds that the worker gathers and carries.
    [Authored] private List<ECollectableItemType> _collectableTypes = [];

    public string Id => _id;
    public float MoveSpeed => _moveSpeed;
    public ICostInfo UnlockCost => _unlockCost;
    public IEnumerable<ICostInfo> SpeedUpgradesCost => _speedUpgradesCost;
    public IEnumerable<ICostInfo> CapacityUpgradesCost => _capacityUpgradesCost;
    public IReadOnlyList<ECollectableItemType> CollectableTypes => _collectableTypes;

    /// <summary>
    /// The level is a zero-based index: with three costs, levels 0 to 2 give a cost, while 3 or a
    /// negative level gives null instead of throwing.
    /// </summary>
    public ICostInfo? GetSpeedUpgradeCost(int level) => _speedUpgradesCost.ElementAtOrDefault(level);
}
