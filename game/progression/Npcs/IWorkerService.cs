using System.Diagnostics.CodeAnalysis;

namespace Tovrenna.Services.Abstraction;

/// <summary>Reads the authored worker kinds.</summary>
public interface IWorkerService
{
    /// <summary>0 for a worker with no data.</summary>
    float GetWorkerSpeed(string workerId);

    /// <summary>Empty for a worker with no data.</summary>
    IReadOnlyList<ECollectableItemType> GetWorkerCollectableTypes(string workerId);

    bool TryGetWorkerItem(string id, [NotNullWhen(true)] out IWorker? worker);
}
