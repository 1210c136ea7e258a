namespace Tovrenna.Services.Data;

/// <summary>An entry of "BuildingsCollection".</summary>
public class BuildingData : Asset, IBuildingData
{
    [Authored] private string _id = null!;
    [Authored] private string _buildingName = "";
    [Authored] private EBuildingType _buildingType;

    // The pool of the worker that the building needs; empty for none.
    [Authored] private string _workerPrefabName = "";

    // Where the cost point of the upgrades stands, sideways.
    [Authored] private float _upgradeCostXOffset;

    // How far a store's capacity label rises with each level.
    [Authored] private float _eachUpgradeUiYOffset;

    [Authored] private CostInfo _unlockCost = new();
    [Authored] private CostInfo[] _upgradesCost = [new()];

    // The weapon handed out when the building is ready, and the pool of its pickup; empty for none.
    [Authored] private string _rewardId = "";
    [Authored] private string _rewardPoolName = "";

    // How many survivors a tent houses.
    [Authored] private int _survivorCapacity;

    public string Id => _id;
    public string BuildingName => _buildingName;
    public EBuildingType BuildingType => _buildingType;
    public string WorkerPrefabName => _workerPrefabName;
    public float UpgradeCostXOffset => _upgradeCostXOffset;
    public float EachUpgradeUiYOffset => _eachUpgradeUiYOffset;
    public ICostInfo UnlockCost => _unlockCost;
    public string RewardId => _rewardId;
    public string RewardPoolName => _rewardPoolName;
    public int SurvivorCapacity => _survivorCapacity;

    /// <summary>A level past the authored prices costs the first.</summary>
    public ICostInfo GetUpgradesCost(int level) => _upgradesCost[level < _upgradesCost.Length ? level : 0];
}

/// <summary>A store's entry of "BuildingsCollection".</summary>
public sealed class StorageBuildingData : BuildingData, IStorageBuildingData
{
    // Items held at level 1, and how many more at each further level.
    [Authored] private int _baseCapacity;
    [Authored] private int _upgradeCapacityAddition;

    public int BaseCapacity => _baseCapacity;
    public int UpgradeCapacityAddition => _upgradeCapacityAddition;
}
