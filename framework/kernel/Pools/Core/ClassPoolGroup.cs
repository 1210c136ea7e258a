namespace Kelvadan.Pools;

/// <summary>Pools of plain objects by class. All groups over one base type share them, for the whole process.</summary>
public sealed class ClassPoolGroup<TBase> where TBase : class
{
    private static readonly Dictionary<Type, ClassPool<TBase>> Pools = [];

    public void CreatePool<T>(int count, Action<TBase>? onCreate = null) where T : TBase, new() =>
        Pools.Add(typeof(T), new ClassPool<TBase>(count, () => new T(), onCreate));

    public T? Get<T>() where T : class, TBase => (T?)Find(typeof(T))?.Get();

    public void Add(TBase item) => Find(item.GetType())?.Add(item);

    private static ClassPool<TBase>? Find(Type type)
    {
        if (!Pools.TryGetValue(type, out var pool))
            Log.Error("There is no such class queue type in poolManager");
        return pool;
    }
}

/// <summary>A queue of plain objects of one class, which keeps the last two in reserve.</summary>
public sealed class ClassPool<T>
{
    private const int RESERVE = 2;

    private readonly Queue<T> _queue = new();
    private readonly Func<T> _construct;
    private readonly Action<T>? _onCreate;

    public ClassPool(int count, Func<T> construct, Action<T>? onCreate)
    {
        _construct = construct;
        _onCreate = onCreate;
        for (var i = 0; i < count; i++)
            Add(Create());
    }

    public T Get() => _queue.Count > RESERVE ? _queue.Dequeue() : Create();

    public void Add(T item) => _queue.Enqueue(item);

    private T Create()
    {
        var item = _construct();
        _onCreate?.Invoke(item);
        return item;
    }
}
