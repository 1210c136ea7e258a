namespace Kelvadan.Tasks;

/// <summary>
/// A timer record, held by value in a <see cref="TaskGroup{T}"/>. Its callback may start a timer and so move the
/// records to a larger array: a record settles its own state before it calls back.
/// </summary>
public interface ITaskAction
{
    Action? ActionRef { get; }
    bool IsValid { get; }
    void Execute(double elapsed);
    void Clear();
}

/// <summary>Fires at most once a frame until it is cleared. Time beyond the interval carries over.</summary>
public struct LoopIntervalTask(float interval, Action? action, double startTime = 0) : ITaskAction
{
    private readonly float _interval = interval;
    private Action? _action = action;
    private double _buffer = startTime;

    public readonly Action? ActionRef => _action;
    public readonly bool IsValid => _action is not null;

    public void Execute(double elapsed)
    {
        _buffer += elapsed;
        if (_buffer < _interval)
            return;
        _buffer -= _interval;
        _action?.Invoke();
    }

    public void Clear() => _action = null;
}

/// <summary>Fires like a loop, a given number of times.</summary>
public struct RepeatIntervalTask(float interval, Action? action, int repeatCount) : ITaskAction
{
    private readonly float _interval = interval;
    private readonly Action? _action = action;
    private double _buffer;
    private short _repeatCount = short.CreateSaturating(repeatCount);

    public readonly Action? ActionRef => _action;
    public readonly bool IsValid => _repeatCount > 0;

    public void Execute(double elapsed)
    {
        _buffer += elapsed;
        if (_buffer < _interval)
            return;
        _buffer -= _interval;
        _repeatCount--;
        _action?.Invoke();
    }

    public void Clear() => _repeatCount = 0;
}
