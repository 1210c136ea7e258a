/*
 * Drives three action lists, two groups of timers and the routines from the frame callbacks of its
 * Behaviour base. OnFrame first settles the tasks of routines that were stopped, then runs the
 * update actions, then advances the timers; late and fixed actions have callbacks of their own.
 * Delayed calls are routines as well: a small iterator waits and then calls back.
 * CoroutineToTaskAsync wraps a routine so that its end reaches a task, and EndStoppedTasks covers
 * the ends that the wrapper cannot see.
 */
namespace Kelvadan.Tasks;

/// <summary>The frame loop: where services get per-frame work, timers, delayed calls and routines. Main thread only.</summary>
public sealed class TaskSystem : Behaviour, IUpdateTask, ITaskRunner, ITimerTask
{
    private readonly TimerTask _timerTask = new();
    private readonly ActionList _updateActions = new(capacity: 15, growth: 10, runsNewcomers: false);
    private readonly ActionList _lateUpdateActions = new(capacity: 5, growth: 5, runsNewcomers: false);
    /// <summary>
    /// Unlike the other two lists, this one lets an action registered during a pass run in that
    /// same pass.
    /// </summary>
    private readonly ActionList _fixedUpdateActions = new(capacity: 10, growth: 10, runsNewcomers: true);
    /// <summary>
    /// The two switches are independent: this one gates the three action lists and starts off, the
    /// next gates the timers and starts on.
    /// </summary>
    private bool _updateEnable;
    private bool _isUpdateTimer = true;

    // The routines whose end someone awaits as a task. However a routine ends, its task ends with it.
    private readonly List<(Routine Routine, TaskCompletionSource<bool> Ended)> _awaitedRoutines = [];

    public int RegisterUpdateTask(Action action) => _updateActions.Register(action);
    public void UnRegisterUpdateTask(Action action) => _updateActions.Unregister(action);
    public int RegisterFixedUpdateTask(Action action) => _fixedUpdateActions.Register(action);
    public void UnRegisterFixedUpdateTask(Action action) => _fixedUpdateActions.Unregister(action);
    public int RegisterLateUpdateTask(Action action) => _lateUpdateActions.Register(action);
    public void UnRegisterLateUpdateTask(Action action) => _lateUpdateActions.Unregister(action);
    public void EnableUpdate() => _updateEnable = true;
    public void DisableUpdate() => _updateEnable = false;

    public void StartLoopTimerTask(Action action, float interval) => _timerTask.LoopTask.Start(new(interval, action));
    public bool StopLoopTimerTask(Action action) => _timerTask.LoopTask.Stop(action);
    public bool IsLoopTimerTaskExist(Action action) => _timerTask.LoopTask.IsExist(action);

    /// <summary>
    /// The count is held as a short, so 40000 becomes 32767. With a count of zero the timer does
    /// not fire, yet its callback stays taken until it is stopped.
    /// </summary>
    public void StartRepeatTimerTask(Action action, float interval, int repeatCount) =>
        _timerTask.RepeatTask.Start(new(interval, action, repeatCount));

    public bool StopRepeatTimerTask(Action action) => _timerTask.RepeatTask.Stop(action);
    public bool IsRepeatTimerTaskExist(Action action) => _timerTask.RepeatTask.IsExist(action);
    public void EnableAllTimer() => _isUpdateTimer = true;
    public void DisableAllTimer() => _isUpdateTimer = false;

    public Routine StartCoroutineTask(IEnumerator<Wait> routine) => StartRoutine(routine);
    public Routine StartCoroutineTask(IEnumerator<Wait> routine, Action? onDone) => StartRoutine(RunThen(routine, onDone));
    public Routine StartCoroutineTask(Wait instruction, Action? onDone) => StartRoutine(WaitThen(instruction, onDone));
    public Routine StartDelayTask(float delay, Action onDone) => StartCoroutineTask(Wait.Seconds(delay), onDone);
    public void DoNextFrame(Action action) => StartCoroutineTask(Wait.NextFrame, action);
    /// <summary>
    /// Sweeping here cancels the stopped routine's task at once instead of in the next frame. A
    /// null routine only causes the sweep.
    /// </summary>
    public void StopCoroutineTask(Routine? routine)
    {
        routine?.Stop();
        EndStoppedTasks();
    }

    public void StopAllTasks()
    {
        StopAllRoutines();
        EndStoppedTasks();
    }

    /// <summary>
    /// A task that is already complete ends the routine without waiting a frame. The task's result
    /// and error are not read here, so a caller that needs them must look at the task itself.
    /// </summary>
    public IEnumerator<Wait> TaskToCoroutineAsync(Task task)
    {
        while (!task.IsCompleted)
            yield return Wait.NextFrame;
    }

    public IEnumerator<Wait> TaskToCoroutineAsync<T>(Task<T> task) => TaskToCoroutineAsync((Task)task);

    /// <summary>Completes when the routine ends, fails with its error, and is cancelled when the routine is stopped.</summary>
    public Task<bool> CoroutineToTaskAsync(IEnumerator<Wait> routine)
    {
        var ended = new TaskCompletionSource<bool>();
        var running = StartRoutine(new WatchedRoutine(routine, ended));
        // The routine may be over by the time StartRoutine returns. If it finished or threw, the
        // wrapper has settled the task and the cancellation below changes nothing; if not, the
        // cancellation keeps the awaiting code from waiting for ever.
        if (running.IsRunning)
            _awaitedRoutines.Add((running, ended));
        else
            ended.TrySetCanceled();
        return ended.Task;
    }

    protected override void OnFrame()
    {
        // A routine can also be stopped from outside, or break inside a routine it waits for.
        if (_awaitedRoutines.Count > 0)
            EndStoppedTasks();
        if (_updateEnable)
            _updateActions.Run();
        // Timers come after the update actions, so one started by an update action already
        // receives this frame's time.
        if (_isUpdateTimer)
            _timerTask.SystemUpdate(Time.Delta);
    }

    protected override void OnLateFrame()
    {
        if (_updateEnable)
            _lateUpdateActions.Run();
    }

    protected override void OnFixedStep()
    {
        if (_updateEnable)
            _fixedUpdateActions.Run();
    }

    private void EndStoppedTasks()
    {
        // The count is read again on each turn, because code that resumes on a cancelled task can
        // add or remove entries meanwhile.
        for (var i = 0; i < _awaitedRoutines.Count; i++)
        {
            var (routine, ended) = _awaitedRoutines[i];
            // An entry stays only while its routine runs and its task is open. A routine that
            // ended by itself leaves the list here too, with its task already settled.
            if (routine.IsRunning && !ended.Task.IsCompleted)
                continue;

            // Taken out first, since whoever awaits the task may start or stop routines at once.
            _awaitedRoutines.RemoveAt(i--);
            // Takes effect only for a routine that was stopped; a result or error set earlier
            // stands.
            ended.TrySetCanceled();
        }
    }

    private static IEnumerator<Wait> RunThen(IEnumerator<Wait> routine, Action? onDone)
    {
        while (routine.MoveNext())
            yield return routine.Current;
        // Reached only when the inner routine runs to its end, so stopping it or an exception in
        // it skips the callback.
        onDone?.Invoke();
    }

    private static IEnumerator<Wait> WaitThen(Wait instruction, Action? onDone)
    {
        yield return instruction;
        onDone?.Invoke();
    }

    /// <summary>A routine that tells its task how it ended.</summary>
    private sealed class WatchedRoutine(IEnumerator<Wait> routine, TaskCompletionSource<bool> ended) : IEnumerator<Wait>
    {
        public Wait Current => routine.Current;
        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            bool hasMore;
            try
            {
                hasMore = routine.MoveNext();
            }
            catch (Exception error)
            {
                ended.TrySetException(error);
                // Thrown on, so that whoever steps the routine sees the error as well as whoever
                // awaits the task.
                throw;
            }

            // The result is true whenever there is one: failure shows as an exception and stopping
            // as cancellation, so awaiting code has no false to test for.
            if (!hasMore)
                ended.TrySetResult(true);
            return hasMore;
        }

        public void Reset() => routine.Reset();

        public void Dispose() => routine.Dispose();
    }
}
