namespace Kelvadan.Tasks;

/// <summary>Routines and delayed calls on the frame loop's own object, so they outlive whoever started them.</summary>
public interface ITaskRunner
{
    Routine StartCoroutineTask(IEnumerator<Wait> routine);
    Routine StartCoroutineTask(IEnumerator<Wait> routine, Action? onDone);
    Routine StartCoroutineTask(Wait instruction, Action? onDone);

    /// <summary>A routine that ends once the task has completed, failed or not.</summary>
    IEnumerator<Wait> TaskToCoroutineAsync(Task task);

    IEnumerator<Wait> TaskToCoroutineAsync<T>(Task<T> task);
    void StopCoroutineTask(Routine? routine);

    /// <summary>Calls back after that many seconds of game time.</summary>
    Routine StartDelayTask(float delay, Action onDone);

    Task<bool> CoroutineToTaskAsync(IEnumerator<Wait> routine);
    void DoNextFrame(Action action);
    void StopAllTasks();
}
