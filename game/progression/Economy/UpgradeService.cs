/*
 * Passes levels, debts and activations by id to a saved model that storage delivers through a
 * callback. Activations arrive by event or by a direct call to OnItemActivated, and both end in
 * the same model.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IUpgradeService"/>
public sealed class UpgradeService : IUpgradeService
{
    private UpgradeDataModel _dataModel = null!;

    public UpgradeService(IStorage? storage, IEvent eventBus)
    {
        storage?.LoadingModelAsync<UpgradeDataModel>(UpgradeDataModel.FILE_NAME, false, model => _dataModel = model);

        // Listening from construction puts the ledger first, so every other listener finds the id already activated.
        eventBus.ListenToEvent<string>(EEventType.OnItemActivated, OnItemActivated);
    }

    /// <summary>
    /// An id without a record is at level 0.
    /// </summary>
    public int GetUpgradeLevel(string id) => GetUpgradeData(id)?.Level ?? 0;

    public void Upgrade(string id) => _dataModel.IncreaseLevel(id);

    public IPersistUpgradeData? GetUpgradeData(string id) => _dataModel.GetUpgradeItem(id);

    public IPersistUpgradeData AddNewResourceInfo(string id, IEnumerable<IResourceInfo> resources)
    {
        // Each resource is copied, so payments into the record leave the caller's price list as it
        // was.
        var record = new UpgradeDataItem(id, [.. resources.Select(resource => new ResourceInfo(resource.Id, resource.Amount))]);
        _dataModel.AddUpgradeItem(record);
        return record;
    }

    public void SetDirty() => _dataModel.SetAsChanged();

    /// <summary>
    /// No record means not paid, so an id that was never opened for payment does not pass as free.
    /// </summary>
    public bool IsItemCostPaid(string itemId) => GetUpgradeData(itemId)?.IsAllResourcesPaid() ?? false;

    public bool IsItemActivated(string itemId) => _dataModel.IsItemActivated(itemId);

    public void OnItemActivated(string id) => _dataModel.AddActivatedId(id);
}
