/*
 * Keeps a pile of goods up to a capacity that grows with the building's level. The level is read
 * from the upgrade ledger at each use, but the capacity is a cached copy, so code that raises the
 * level must call RefreshCapacity afterwards. Goods enter through TryAddToStore, and the pile
 * holds ShowCapacity as its callback for updating the label. A completed payment runs
 * OnReadyForUpgrade, which raises the level and then redraws the building, its label and its
 * price.
 */
namespace Tovrenna.Managements;

/// <summary>A store that workers fill and the player empties. Each price paid raises its level, and with it its capacity.</summary>
public sealed class MainStorage : BaseBuilding, IStore
{
    // What it stores.
    [Authored] private ECollectableItemType[] _itemTypes = null!;
    // The finished building at each level, from level 1.
    [Authored] private SceneObject[] _meshObjects = null!;
    // Where workers deliver.
    [Authored] private Transform _inputPosition = null!;
    [Authored] private BuildingCapacityUIController _buildingCapacityUIController = null!;
    // Has no effect: a store waits for a mission through its lock, as any building does.
    [Authored] private bool _unlockWithGameTask;

    private int _capacity;
    private IOutputStore _outputStore = null!;
    private IBackpackService _backpackService = null!;

    public bool IsFull => _outputStore.ItemCount >= _capacity;
    public ITraceable OutputTraceable => _outputStore;
    public int OutputCollectedCount => _outputStore.ItemCount;
    public override Vector3 SellerPosition => _inputPosition.Position;

    private int Level => UpgradeService.GetUpgradeLevel(Id);

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        _outputStore = SceneObject.GetComponentInChildren<IOutputStore>()
            ?? throw new InvalidOperationException($"{this} has no pile.");
        _backpackService = serviceProvider.Require<IBackpackService>();
        // The pile receives ShowCapacity as a callback, and that method reads _backpackService, so
        // the service is fetched first.
        _outputStore.Initialize(ShowCapacity, Event);
        RefreshCapacity();
        ShowCapacity([]);
    }

    public override void Activate()
    {
        WorldSectionsService.RegisterStore(this);
        WorldSectionsService.RegisterBuilding(this);
    }

    public bool CanStoreItem(ECollectableItemType itemType) => Array.IndexOf(_itemTypes, itemType) >= 0;

    /// <summary>
    /// One matching type is enough; an empty list gives false.
    /// </summary>
    public bool CanStoreItem(IReadOnlyList<ECollectableItemType> itemTypes)
    {
        for (var i = 0; i < itemTypes.Count; i++)
        {
            if (CanStoreItem(itemTypes[i]))
                return true;
        }

        return false;
    }

    public bool TryAddToStore(ECollectableItemType itemType, Vector3 initPoint)
    {
        // Checked before the item is made, so a full store creates nothing. The item's type is not
        // checked here; that is left to CanStoreItem.
        if (IsFull)
            return false;
        var item = ResourceGeneratorService.GetNewCollectableItem(itemType, initPoint + Vector3.UnitY, Quaternion.Identity);
        _outputStore.TryAddOutputItem(item);
        item.SetAsStored();
        return true;
    }

    public override int GetResourceMaxLimit(string resourceId) => AmountIn(BuildingData.GetUpgradesCost(Level), resourceId);

    public override void OnReadyForUpgrade()
    {
        // Only the payment made at level 0 goes through the base handling as well. The test has to
        // come before Upgrade, which changes what Level returns.
        if (Level == 0)
            base.OnReadyForUpgrade();
        UpgradeService.Upgrade(Id);
        Event.BroadcastEvent(EEventType.OnBuildingUpgraded, Id);
        RefreshCapacity();
        ShowMesh();
        ResourceUpgradeController.UpdateUiAndAreaCollider();
    }

    public override void ShowMesh()
    {
        var level = Level;
        ActiveMesh = true;
        _buildingCapacityUIController.SetVisible(true);
        _buildingCapacityUIController.SetYOffset(BuildingData.EachUpgradeUiYOffset * (level - 1));
        // Levels count from 1 and the array from 0: level 2 shows index 1 and hides the others,
        // and level 0 shows none.
        for (var i = 0; i < _meshObjects.Length; i++)
            _meshObjects[i].SetActive(i + 1 == level);
        if (level > 0)
            ResourceUpgradeController.SetXPosition(BuildingData.UpgradeCostXOffset);
    }

    public override void HideMesh()
    {
        ActiveMesh = false;
        _buildingCapacityUIController.SetVisible(false);
    }

    protected override IPersistUpgradeData GetUpgradeData()
    {
        var level = Level;
        // The first price is recorded under the plain building id and later ones under a key made
        // from id and level, so payments towards different levels stay apart.
        var recordId = level == 0 ? BuildingData.Id : UpgradeItemKey.OfBuildingLevel(BuildingData.Id, level);
        return UpgradeService.RecordOf(recordId, BuildingData.GetUpgradesCost(level));
    }

    private void RefreshCapacity()
    {
        var data = (IStorageBuildingData)BuildingData;
        // Level 1 has the base alone. With a base of 20 and an addition of 10, level 3 holds 20 +
        // 10 * 2 = 40.
        _capacity = data.BaseCapacity + data.UpgradeCapacityAddition * (Level - 1);
        _buildingCapacityUIController.OnCapacityChanged(_capacity);
    }

    private void ShowCapacity(IReadOnlyList<(ECollectableItemType Kind, int Count)> contents)
    {
        // Three items of weight 2 and one of weight 5 read "11/"; the capacity label supplies the
        // number after the slash.
        var weight = contents.Sum(entry => _backpackService.GetCollectableData(entry.Kind)!.Weight * entry.Count);
        _buildingCapacityUIController.OnValueChanged($"{weight}/");
    }
}
