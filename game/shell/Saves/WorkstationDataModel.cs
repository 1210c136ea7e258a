/*
 * Keeps one record for each unlock, and a workstation counts as unlocked when FindWorkstation
 * finds a record of its id. The getters and changes go through that same search. Slots below the
 * count are in use, and the changing methods here mark the model themselves.
 */
namespace Tovrenna.Services.Data;

/// <summary>The unlocked workstations.</summary>
public sealed class WorkstationDataModel : SaveModel
{
    public const string FILE_NAME = "WSDMo.bin";
    public const bool IS_ENCRYPTED = false;

    [JsonInclude] private WorkstationDataItem?[] _workstationData = null!;
    [JsonInclude] private int _dataCount;

    public override string ModelName => FILE_NAME;
    /// <summary>
    /// A sound save has a record with an id in each used slot, and its capacity, item count and
    /// process time must pass their own checks.
    /// </summary>
    public override bool IsInvalid => !Plausible.Slots(_workstationData, _dataCount, item => item is not null
        && item.ID is not null && Plausible.Count(item.Capacity) && Plausible.Count(item.ItemCount) && Plausible.Seconds(item.ProcessTime));

    public override void Initialization() => (_workstationData, _dataCount) = (new WorkstationDataItem[5], 0);

    public override void ClearData() => (_workstationData, _dataCount) = (null!, 0);

    /// <summary>
    /// This does not look for an earlier record of the id; a caller can ask IsLocked first.
    /// </summary>
    public void UnlockWorkstation(string id, int capacity, float processTime)
    {
        Slots.Add(ref _workstationData, ref _dataCount, new WorkstationDataItem(id, capacity, processTime), growth: 5);
        SetAsChanged();
    }

    public WorkstationDataItem? FindWorkstation(string id) => Slots.Find(_workstationData, _dataCount, item => item?.ID, id);

    public void UpgradeWorkstationCapacity(string id, int value)
    {
        // An unknown id changes no record, though the model is still marked.
        FindWorkstation(id)?.UpgradeCapacity(value);
        SetAsChanged();
    }

    public void AddItemToWorkstation(string id, int value)
    {
        FindWorkstation(id)?.AddItem(value);
        SetAsChanged();
    }

    /// <summary>
    /// Zero can mean empty or still locked; IsWorkstationUnlocked tells the two apart.
    /// </summary>
    public int GetWorkstationItemCount(string id) => FindWorkstation(id)?.ItemCount ?? 0;

    public int GetWorkstationCapacity(string id) => FindWorkstation(id)?.Capacity ?? 0;

    public float GetWorkstationProcessTime(string id) => FindWorkstation(id)?.ProcessTime ?? 0;

    public bool IsLocked(string id) => !IsWorkstationUnlocked(id);

    public bool IsWorkstationUnlocked(string id) => FindWorkstation(id) is not null;
}

/// <summary>One workstation. Changing it does not mark the model.</summary>
public sealed class WorkstationDataItem(string id, int capacity, float processTime)
{
    [JsonInclude] private string _id = id;
    [JsonInclude] private int _capacity = capacity;
    [JsonInclude] private int _itemCount;
    [JsonInclude] private float _processTime = processTime;

    public string ID => _id;
    public int Capacity => _capacity;
    public float ProcessTime => _processTime;
    public int ItemCount { get => _itemCount; set => _itemCount = value; }

    /// <summary>
    /// The value is added, not set: a capacity of 4 upgraded by 2 becomes 6.
    /// </summary>
    public void UpgradeCapacity(int value) => _capacity += value;

    /// <summary>
    /// Takes off whole units from a fractional time, so 2.5 reduced by 1 leaves 1.5.
    /// </summary>
    public void ReduceProcessTime(int value) => _processTime -= value;

    /// <summary>
    /// A negative value takes items out: 3 items and a value of -2 leave 1. Keeping the count
    /// within Capacity is left to the caller.
    /// </summary>
    public void AddItem(int value) => _itemCount += value;
}
