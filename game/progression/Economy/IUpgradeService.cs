namespace Tovrenna.Services.Abstraction;

/// <summary>The ledger of progress by id: levels, resources still owed, and what has been activated.</summary>
public interface IUpgradeService
{
    int GetUpgradeLevel(string id);
    void Upgrade(string id);
    IPersistUpgradeData? GetUpgradeData(string id);

    /// <summary>Opens a record that owes the whole price. Only for an id that has no record yet.</summary>
    IPersistUpgradeData AddNewResourceInfo(string id, IEnumerable<IResourceInfo> resources);

    /// <summary>Marks the ledger for saving, after a payment into one of its records.</summary>
    void SetDirty();

    /// <summary>Whether the id has a record, and that record owes nothing.</summary>
    bool IsItemCostPaid(string itemId);

    bool IsItemActivated(string itemId);
    void OnItemActivated(string id);
}
