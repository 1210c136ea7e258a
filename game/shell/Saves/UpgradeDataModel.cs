/*
 * Holds upgrade records in an array, with the used slots first, and activated ids in a list of
 * their own. GetUpgradeItem finds a record by its id, and IncreaseLevel adds one when the id is
 * new. The ledger's own methods mark it as changed, but a record handed out by GetUpgradeItem can
 * be altered without the ledger knowing.
 */
namespace Tovrenna.Services.Data;

/// <summary>The upgrade ledger: levels and debts by id, and the ids that have been activated.</summary>
public sealed class UpgradeDataModel : SaveModel
{
    public const string FILE_NAME = "UDMo.bin";

    [JsonInclude] private UpgradeDataItem?[] _upgradesData = null!;
    [JsonInclude] private int _dataCount;
    [JsonInclude] private List<string> _activatedIds = [];

    public override string ModelName => FILE_NAME;
    /// <summary>
    /// Slots below the count must hold sound records and those beyond it must be null, since
    /// AllItems hands out the whole array.
    /// </summary>
    public override bool IsInvalid =>
        !Plausible.Slots(_upgradesData, _dataCount, item => item is { Id: not null, Level: >= 0 } && item.IsPlausible)
        || _upgradesData.Skip(_dataCount).Any(item => item is not null)
        || !Plausible.Ids(_activatedIds);

    /// <summary>Every slot, the free ones (null) included.</summary>
    public IEnumerable<IPersistUpgradeData?> AllItems => _upgradesData;

    public override void Initialization()
    {
        _activatedIds = [];
        _upgradesData = new UpgradeDataItem[10];
        _dataCount = 0;
        SetAsChanged();
    }

    public override void ClearData()
    {
        // The array keeps its length, and wiping all of it leaves no record beyond the count,
        // which IsInvalid would refuse.
        Array.Clear(_upgradesData);
        _dataCount = 0;
        SetAsChanged();
    }

    public string GetDataString() => new DefaultJsonHandler().Serialize(this);

    public UpgradeDataItem? GetUpgradeItem(string id) => Slots.Find(_upgradesData, _dataCount, item => item?.Id, id);

    public void AddUpgradeItem(UpgradeDataItem item)
    {
        Slots.AddKeepingSpare(ref _upgradesData, ref _dataCount, item, growth: 5);
        SetAsChanged();
    }

    public void IncreaseLevel(string id)
    {
        // An unknown id gets a record with no resources at level 0, which the increase below
        // raises to 1. The record is a class instance, so raising it after the add still reaches
        // the ledger.
        if (GetUpgradeItem(id) is not { } item)
            AddUpgradeItem(item = new UpgradeDataItem(id, null));
        item.IncreaseLevel();
        SetAsChanged();
    }

    public void AddActivatedId(string id)
    {
        // A repeated id is logged and dropped, and the ledger is not marked.
        if (IsItemActivated(id))
        {
            Log.Error(id + " was activated ");
            return;
        }
        _activatedIds.Add(id);
        SetAsChanged();
    }

    public bool IsItemActivated(string id) => _activatedIds?.Contains(id) == true;
}

/// <summary>One record of the ledger. Changing it does not mark the ledger: the caller does.</summary>
public sealed class UpgradeDataItem(string id, ResourceInfo[]? resources) : IPersistUpgradeData
{
    [JsonInclude] private string _id = id;
    [JsonInclude] private int _level;
    /// <summary>
    /// Null for a record that IncreaseLevel made; DataCount is then 0 and IsPlausible accepts it.
    /// </summary>
    [JsonInclude] private ResourceInfo[]? _resources = resources;

    public string Id => _id;
    public int Level => _level;
    public int DataCount => _resources?.Length ?? 0;
    public IEnumerable<IResourceInfo> GetResourcesInfo => _resources.Copies();

    public void IncreaseLevel() => _level++;

    public int FillResource(string id, int amount) => _resources.Fill(id, amount);

    public bool IsAllResourcesPaid() => _resources.IsPaid();

    internal bool IsPlausible => _resources is null || Plausible.Owed(_resources);
}
