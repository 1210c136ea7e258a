/*
 * Lets the base manager set up first, then takes one operator from the pool, gives it its id and
 * puts it at the authored point; a pooled object that is no IWorker is left alone.
 */
namespace Tovrenna.Managements;

/// <summary>The manager of a workstation yard, which comes with one operator.</summary>
public sealed class WorkstationManager : ChildrenManager
{
    private const string WORKER_ID = "OperatorWorkerTest";

    [Authored] private Transform _workerInitPoint = null!;

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        if (serviceProvider.Require<IPool>().GetGameBehavior<Behaviour>(PoolKey.OPERATOR_WORKER_KEY) is not IWorker worker)
            return;
        worker.Setup(WORKER_ID);
        worker.SetPosition(_workerInitPoint.Position);
    }
}
