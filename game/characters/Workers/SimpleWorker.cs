namespace Tovrenna.Managements;

/// <summary>A shopkeeper, smith or cook: a worker who only stands at the building.</summary>
public sealed class SimpleWorker : Behaviour, IWorker
{
    [Authored] private string _poolName = null!;

    public string Id { get; private set; } = "";

    public string PoolName => _poolName;

    public float MoveSpeed => 0;

    public EWorkerType WorkerType => EWorkerType.None;

    public Vector3 Position => Transform.Position;

    public void Setup(string id) => Id = id;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void OnPopOut() { }

    public void OnPushBack() { }
}
