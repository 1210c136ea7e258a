namespace Tovrenna.Services.Abstraction;

public enum ECurrencyType { None, Coin, Gem, Ticket }

/// <summary>An amount of one collectable or currency, by name.</summary>
public interface IResourceInfo
{
    string Id { get; }
    bool IsEmpty { get; }
    int Amount { get; }

    void UpdateInfo(int newAmount);
}

/// <summary>An authored price.</summary>
public interface ICostInfo
{
    IEnumerable<IResourceInfo> ResourcesInfo { get; }

    /// <summary>True when the price has no entries; their amounts are not looked at.</summary>
    bool IsZero { get; }
}

/// <summary>A saved list of resources still owed.</summary>
public interface IPersistResourceStorage
{
    int DataCount { get; }
    IEnumerable<IResourceInfo> GetResourcesInfo { get; }

    /// <summary>Books a payment and returns owed minus paid, which is negative after paying too much.</summary>
    int FillResource(string id, int amount);
}

/// <summary>A record of the upgrade ledger.</summary>
public interface IPersistUpgradeData : IPersistResourceStorage
{
    string Id { get; }
    int Level { get; }

    bool IsAllResourcesPaid();
}

/// <summary>The saved state of a world part.</summary>
public interface IPersistPartitionData : IPersistResourceStorage
{
    bool IsPartitionLocked { get; }
    EPartitionState State { get; }

    void ChangeState(EPartitionState state);
    bool IsAllResourcesZero();
}

public interface ICollectableCost;

public interface ICurrencyCost;

public interface IResourceInput;
