/*
 * Looks up authored worker data by id and hands dismissed workers back to the NPC service.
 * Initialization fills the collection that GetWorkerData searches, and the speed and item-type
 * lookups go through it, so before that call, or for an unknown id, they give 0 and an empty list.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IWorkerService"/>
public sealed class WorkerService : IWorkerService
{
    private readonly INpcService _npcService;
    private DataCollection? _workersData;

    public WorkerService(INpcService npcService, IUpgradeService upgradeService) => _npcService = npcService;

    public void Initialization(IVariableDatabase variableDatabase) =>
        _workersData = variableDatabase.GetDataObject<DataCollection>(VariableKey.WorkersCollection);

    public IWorkerData? GetWorkerData(string workerId) =>
        _workersData?.OfType<IWorkerData>().FirstOrDefault(data => data.Id == workerId);

    public float GetWorkerSpeed(string workerId) => GetWorkerData(workerId)?.MoveSpeed ?? 0;

    public IReadOnlyList<ECollectableItemType> GetWorkerCollectableTypes(string workerId) =>
        GetWorkerData(workerId)?.CollectableTypes ?? [];

    /// <summary>Workers share their pool's name as their id, so no id singles one out.</summary>
    public bool TryGetWorkerItem(string id, [NotNullWhen(true)] out IWorker? worker)
    {
        worker = null;
        return false;
    }

    public void DismissWorker(IWorker worker)
    {
        // The pool key must match the worker's type; a worker of another type is released to
        // neither pool.
        if (worker.WorkerType == EWorkerType.Operator)
            _npcService.ReleaseNpc(PoolKey.OPERATOR_WORKER_KEY, worker);
        else if (worker.WorkerType == EWorkerType.Collector)
            _npcService.ReleaseNpc(PoolKey.COLLECTOR_NPC_KEY, worker);
    }
}
