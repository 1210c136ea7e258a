namespace Tovrenna.Services.Abstraction;

/// <summary>What a cost point is paying for.</summary>
public interface IResourceUpgradable
{
    /// <summary>Whether it takes payment now.</summary>
    bool UsingState { get; }

    IPersistResourceStorage UpgradeData { get; }

    /// <summary>Called after each payment.</summary>
    void OnFlushResources();

    /// <summary>Called once everything is paid.</summary>
    void OnReadyForUpgrade();
}

/// <summary>The payer.</summary>
public interface IResourceSource
{
    /// <summary>A sending run has ended; <paramref name="isSourceEnd"/> when the payer has nothing more that is owed.</summary>
    void ConsumeDone(bool isSourceEnd, IResourceDestination resourceDestination);

    /// <summary>Pays as much of the chunk as the payer holds.</summary>
    (int Paid, bool RanOut) ConsumeResource(IResourceInfo info);
}

/// <summary>The cost point.</summary>
public interface IResourceDestination : ITraceable
{
    bool IsLock { get; }

    /// <summary>The chunks asked for in this tick, one for each resource of the price.</summary>
    IEnumerable<IResourceInfo> ResourcedInfo { get; }

    int ResourcedCount { get; }

    /// <summary>A sending run has ended; <paramref name="isDestinationEnd"/> when everything is paid.</summary>
    void FlushDone(bool isDestinationEnd);

    /// <summary>Books a payment and tells whether that resource is now fully paid.</summary>
    bool FlushResource(IResourceInfo consumeInfo, int useCount, Vector3 sourcePosition);
}

/// <summary>Moves resources from a payer into a cost point, tick by tick.</summary>
public interface IResourceManipulator
{
    void StartSending(IResourceSource source, IResourceDestination destination, Transform senderTransform);
    void StopSending();
}
