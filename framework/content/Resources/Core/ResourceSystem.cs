/*
 * Loads the ResourceData asset once and answers lookups by key from it. The constructor prepares
 * the bundles and starts the load; the callback fills three tables, hands the variables to the
 * remote handler and lowers the pending count that IsLoad and the waits depend on. Until then the
 * tables are empty, so callers wait before they look anything up. Integers lie shifted left in the
 * variable table and are shifted back when read.
 */
namespace Kelvadan.Resources;

/// <summary>The resource database. This half serves what "ResourceData" lists; the other serves content and bundles.</summary>
public sealed partial class ResourceSystem : IVariableDatabase, ISpriteDatabase, IContentDatabase
{
    private readonly IResourceConfig _resourceConfig;
    private readonly IContentDownloder? _downloadContent;
    private readonly IRemoteDataHandler? _remoteData;
    private readonly Dictionary<string, Asset> _objectCollectionTable = [];
    private readonly Dictionary<string, object> _variableTable = [];
    private readonly Dictionary<string, Sprite> _persistSpriteTable = [];
    private readonly LoadingWait _loading;

    // Loads still pending.
    private int _counter;

    public ResourceSystem(
        IRemoteDataHandler? remoteDataHandler, IContentDownloder? downloadContentHandler, IResourceConfig resourceConfig)
    {
        _remoteData = remoteDataHandler;
        _downloadContent = downloadContentHandler;
        _resourceConfig = resourceConfig;
        // Takes a delegate, not a value, so that it sees the count as it changes.
        _loading = new LoadingWait(() => IsLoad);
        PrepareBundles();

        // Raised before the request starts, so IsLoad stays false until the callback lowers it.
        _counter++;
        Runtime.Current.Assets.LoadAsync(ResourceData.RESOURCES_PATH, _loading.Guarding<ResourceData?>(ResourceDataLoadDone));
    }

    public bool IsLoad => _counter <= 0;

    public Task WaitForLoading() => _loading.AsTask();

    public IEnumerator<Wait> WaitForLoadingCoroutine() => _loading.AsRoutine();

    public T? GetDataObject<T>(string key) where T : class => FindOrReport(key, "Data Collection") as T;

    /// <summary>
    /// An unknown key gives the default without a log, and the remote handler is not asked. T must
    /// be the stored type: a float variable read as double throws.
    /// </summary>
    public T? GetVariable<T>(string variableKey)
    {
        if (!_variableTable.TryGetValue(variableKey, out var value))
            return default;

        // The local value's type code tells the handler which type is wanted. A remote value wins
        // and is returned as it comes, with no shift.
        if (_remoteData is not null && _remoteData.TryGetValue(variableKey, Convert.GetTypeCode(value), out var remote))
            return (T?)remote;
        return value is int shifted ? (T)(object)(shifted >> _resourceConfig.ShiftCount) : (T)value;
    }

    public Sprite? GetPersistSprite(string key) => _persistSpriteTable.GetValueOrDefault(key);

    public Sprite? GetSpriteFromCollection(string key, int index) => RequireSpriteCollection(key)?[index];

    /// <summary>
    /// -1 means that no such collection exists; 0 is an empty one.
    /// </summary>
    public int SpriteCollectionItemCount(string key) => RequireSpriteCollection(key)?.ItemCount ?? -1;

    /// <summary>
    /// Unlike the lookups that go through FindOrReport, a miss here logs nothing.
    /// </summary>
    public ISpriteCollection? FindSpriteCollection(string key) => _objectCollectionTable.GetValueOrDefault(key) as ISpriteCollection;

    private SpriteCollection? RequireSpriteCollection(string key) => FindOrReport(key, nameof(SpriteCollection)) as SpriteCollection;

    private Asset? FindOrReport(string key, string kind)
    {
        if (!_objectCollectionTable.TryGetValue(key, out var asset))
            Log.Error($"{key} , {kind} not found");
        return asset;
    }

    /// <summary>
    /// Data is null when nothing was loaded; the downloader and the remote handler are still set
    /// up, with no address and an empty table.
    /// </summary>
    private void ResourceDataLoadDone(ResourceData? data)
    {
        _downloadContent?.Initialization(data?.MainServerAddess, data?.IsAutoDonwload ?? false);
        if (data is not null)
            FillTables(data);
        _remoteData?.RegisterData(_variableTable.AsReadOnly());
        // Lowered last, so that nobody who waits sees half-filled tables.
        _counter--;
    }

    private void FillTables(ResourceData data)
    {
        foreach (var sprite in data.PersistSprites)
            _persistSpriteTable.Add(sprite.AssetName, sprite);
        foreach (var asset in data.AssetObjects)
            _objectCollectionTable.Add(asset.AssetName, asset);
        // Texts, floats and integers share one table, and Add throws on a repeated name.
        foreach (var text in data.StringVariables)
            _variableTable.Add(text.Name, text.Variable);
        foreach (var number in data.FloatVariables)
            _variableTable.Add(number.Name, number.Variable);
        foreach (var (index, whole) in data.IntVariables.Index())
            _variableTable.Add(whole.Name, Shifted(data, index, whole));
    }

    // Held shifted, an integer keeps only the bits the shift leaves; one that needs more would come back as another.
    private int Shifted(ResourceData data, int index, IntVariable whole)
    {
        // C# uses only the low five bits of an int's shift count, so this matches the plain shift
        // in GetVariable.
        var shift = _resourceConfig.ShiftCount & 31;
        // With a shift of 4, 200,000,000 wraps to -1,094,967,296 and comes back as -68,435,456, so
        // it is refused; 134,217,727 is the largest that fits.
        var held = whole.Variable << shift;
        if (held >> shift == whole.Variable)
            return held;

        var message = $"the integer variable '{whole.Name}' is {whole.Variable}, outside {int.MinValue >> shift} to "
            + $"{int.MaxValue >> shift}";
        throw data.IntVariableLocation(index) is { } written
            ? written.Error(message)
            : new AssetException($"{data.AssetName}: {message}");
    }
}
