namespace Kelvadan.Tasks;

/// <summary>Timers of one kind, keyed by their callback. A stopped timer keeps its slot until the clean-up.</summary>
public sealed class TaskGroup<T>(int capacity) where T : struct, ITaskAction
{
    private const int GROWTH = 10;

    private readonly Dictionary<Action, int> _taskTable = new(capacity);
    private readonly List<int> _indexList = new(capacity);
    private T[] _tasks = new T[capacity];
    private int _counter;

    public bool IsExist(Action action) => _taskTable.ContainsKey(action);

    public void Start(T task)
    {
        if (task.ActionRef is not { } action || !_taskTable.TryAdd(action, _counter))
            return;
        if (_counter == _tasks.Length)
            Array.Resize(ref _tasks, _counter + GROWTH);
        _tasks[_counter++] = task;
    }

    public bool Stop(Action? action)
    {
        if (action is null || !_taskTable.Remove(action, out var slot))
            return false;
        _indexList.Add(slot);
        _tasks[slot].Clear();
        return true;
    }

    public void Update(double elapsed)
    {
        var running = _counter;
        Advance(0, running, elapsed);

        // Timers started just now get this frame's time too, but those they start in turn do not: a timer that restarts
        // itself in a frame longer than its interval would otherwise never let the frame end.
        Advance(running, _counter, elapsed);
    }

    public void CleanUp()
    {
        // Highest slot first, so the record that fills a gap is never a stopped one.
        _indexList.Sort();
        for (var i = _indexList.Count - 1; i >= 0; i--)
        {
            var slot = _indexList[i];
            if (slot < --_counter)
            {
                _tasks[slot] = _tasks[_counter];
                _taskTable[_tasks[slot].ActionRef!] = slot;
            }

            _tasks[_counter] = default;
        }

        _indexList.Clear();
    }

    private void Advance(int first, int end, double elapsed)
    {
        for (var i = first; i < end; i++)
        {
            if (_tasks[i].IsValid)
                _tasks[i].Execute(elapsed);
        }
    }
}
