using System.Collections.Concurrent;

namespace Kelvadan.Engine.Timing;

/// <summary>Worker tasks, awaitable delays, and the way back to the main thread that <c>await</c> takes.</summary>
public sealed class WorkScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<(double DueTime, TaskCompletionSource Source)> _delays = [];
    private readonly List<Task> _workers = [];
    private readonly SynchronizationContext? _outer = Current;
    private readonly Clock _clock;
    private readonly LogBook _log;
    private readonly bool _isDeterministic;

    internal WorkScheduler(Clock clock, LogBook log, bool isDeterministic)
    {
        (_clock, _log, _isDeterministic) = (clock, log, isDeterministic);
        Attach();
    }

    /// <summary>Runs work on a worker thread. Ask from the main thread.</summary>
    public Task Run(Action work) => Track(new Task(work));

    /// <inheritdoc cref="Run(Action)"/>
    public Task<T> Run<T>(Func<T> work) => Track(new Task<T>(work));

    /// <summary>Completes on the main thread after this much unscaled frame time. Ask from the main thread.</summary>
    public Task Delay(int milliseconds)
    {
        var source = new TaskCompletionSource();
        _delays.Add((_clock.UnscaledNow + (milliseconds / 1000.0), source));
        return source.Task;
    }

    /// <summary>Blocks until a task of <see cref="Run(Action)"/> has ended, well or badly.</summary>
    public void Finish(Task task)
    {
        if (task.Status == TaskStatus.Created)
            task.Start(TaskScheduler.Default);

        // Waiting makes an array, which a task that is already done does not need.
        if (!task.IsCompleted)
            Task.WaitAny(task);
    }

    /// <summary>Calls back on the main thread at the start of the next frame. Any thread may ask.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void Attach() => SetSynchronizationContext(this);

    internal void Pump()
    {
        if (_isDeterministic)
            FinishWorkers();
        else
            _workers.RemoveAll(static task => task.IsCompleted);

        for (int i = 0, left = _delays.Count; left > 0; left--)
        {
            var (dueTime, source) = _delays[i];
            if (dueTime > _clock.UnscaledNow)
            {
                i++;
                continue;
            }

            _delays.RemoveAt(i);
            source.SetResult();
        }

        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                _log.Write(exception);
            }
        }
    }

    internal void Stop()
    {
        _workers.RemoveAll(static task => task.Status == TaskStatus.Created);
        FinishWorkers();
        if (Current == this)
            SetSynchronizationContext(_outer);
    }

    private T Track<T>(T task)
        where T : Task
    {
        _workers.Add(task);
        if (!_isDeterministic)
            task.Start(TaskScheduler.Default);
        return task;
    }

    private void FinishWorkers()
    {
        foreach (var worker in _workers)
        {
            // Continuations run in the order added, so once this one has run, whoever awaited the worker has been posted.
            var posted = worker.ContinueWith(
                static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            Finish(worker);
            Task.WaitAny(posted);
        }

        _workers.Clear();
    }
}
