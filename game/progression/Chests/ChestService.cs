/*
 * Looks up chests by id in three places: authored data loaded by Initialization, live chests added
 * through AddChest, and a saved model of opened ids that storage delivers through a callback.
 * Opening a chest only records its id in that model.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IChestService"/>
public sealed class ChestService : IChestService
{
    private readonly Dictionary<string, IChest> _chests = [];
    private ChestDataModel _dataModel = null!;
    private ChestData[] _ChestsData = [];

    public ChestService(IStorage? storage) =>
        storage?.LoadingModelAsync<ChestDataModel>(ChestDataModel.FILE_NAME, false, model => _dataModel = model);

    public void Initialization(IVariableDatabase variables) =>
        _ChestsData = variables.RequireRecords<ChestData>(VariableKey.ChestsCollection);

    public void OpenChest(string id) => _dataModel.AddActivatedId(id);

    public ChestData? GetChestData(string id) => Array.Find(_ChestsData, data => data.Id == id);

    public bool IsChestOpened(string id) => _dataModel.IsItemActivated(id);

    /// <summary>
    /// False for an unknown id, and also for a registered chest that is not an ITraceable.
    /// </summary>
    public bool TryGetTraceableItem(string id, [NotNullWhen(true)] out ITraceable? traceable) =>
        (traceable = _chests.GetValueOrDefault(id) as ITraceable) is not null;

    public void AddChest(IChest chest)
    {
        if (!_chests.TryAdd(chest.Id, chest))
            throw new InvalidOperationException($"Two chests have the id '{chest.Id}'.");
    }
}
