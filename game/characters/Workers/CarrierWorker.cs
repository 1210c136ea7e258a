/*
 * Gives a pooled worker the carrier role, with its pickup, store and destination flag kept as
 * plain settable properties. Initialize readies the navigator and takes nothing from the service
 * provider. Id, the movement and capacity figures, Setup, SetPosition and DropItem throw
 * NotImplementedException, so a caller can count only on the remaining members.
 */
namespace Tovrenna.Managements;

/// <summary>The outline of a worker who would only haul goods. It is not finished, and no building names it.</summary>
public sealed class CarrierWorker : Behaviour, IWorker, IInitializable, ICarrier
{
    public const string POOL_NAME = "CarrierWorker";

    [Authored] private WorkerNavigator _workerNavigator = null!;

    public ICollectableItem? ToCollectItem { get; set; }

    public IStore? SelectedStore { get; set; }

    /// <summary>
    /// A stored value, not the transform's position: assigning it does not move the object.
    /// </summary>
    public Vector3 Position { get; set; }

    public bool HaveTargetToGo { get; set; }

    public string PoolName => POOL_NAME;

    public EWorkerType WorkerType => EWorkerType.Carrier;

    public string Id => throw new NotImplementedException();

    public float MoveSpeed => throw new NotImplementedException();

    public int Capacity => throw new NotImplementedException();

    public float DropRate => throw new NotImplementedException();

    public void Initialize(IServiceProvider serviceProvider) => _workerNavigator.Initialize();

    public void Setup(string id) => throw new NotImplementedException();

    public void SetPosition(Vector3 position) => throw new NotImplementedException();

    public void DropItem() => throw new NotImplementedException();

    public void SetSelectedStore(IStore store) { }

    public void OnPopOut() { }

    public void OnPushBack() { }
}
