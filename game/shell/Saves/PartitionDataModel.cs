namespace Tovrenna.Services.Data;

/// <summary>The state and debt of each world part, and the one-time item sets already handed out.</summary>
public sealed class PartitionDataModel : SaveModel
{
    public const string FILE_NAME = "PADM.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private List<PartitionDataItem> _dataItems = null!;
    [JsonInclude] private List<string> _createdOneTimeItems = null!;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid =>
        _dataItems?.TrueForAll(item => item is { Id: not null, IsPlausible: true }) != true || !Plausible.Ids(_createdOneTimeItems);

    public override void Initialization()
    {
        _dataItems = [];
        _createdOneTimeItems = [];
        SetAsChanged();
    }

    public override void ClearData() => Change(out _dataItems, []);

    public IPersistPartitionData? FindData(string id) => _dataItems?.Find(item => item.Id == id);

    /// <summary>Does not mark the model: an untouched record is rebuilt from the authored price.</summary>
    public void AddPartitionData(PartitionDataItem item) => _dataItems.Add(item);

    public bool IsOneTimeItemCreated(string id) => _createdOneTimeItems.Contains(id);

    public void SetOneTimeItemCreated(string id)
    {
        _createdOneTimeItems.Add(id);
        SetAsChanged();
    }
}

/// <summary>One world part. Changing it does not mark the model: the caller does.</summary>
public sealed class PartitionDataItem(string id, EPartitionState state, ResourceInfo[] resources) : IPersistPartitionData
{
    [JsonInclude] private string _id = id;
    [JsonInclude] private EPartitionState _state = state;
    [JsonInclude] private ResourceInfo[]? _resources = resources;

    public string Id => _id;
    public EPartitionState State => _state;
    public bool IsPartitionLocked => _state == EPartitionState.None;
    public int DataCount => _resources?.Length ?? 0;
    public IEnumerable<IResourceInfo> GetResourcesInfo => _resources.Copies();

    public void ChangeState(EPartitionState state) => _state = state;

    public int FillResource(string id, int amount) => _resources.Fill(id, amount);

    public bool IsAllResourcesZero() => _resources.IsPaid();

    internal bool IsPlausible => Enum.IsDefined(_state) && Plausible.Owed(_resources);
}
