namespace Kelvadan.Tasks;

/// <summary>Interval timers in game time, keyed by their callback: starting one that has not been stopped does nothing.</summary>
public interface ITimerTask
{
    void StartLoopTimerTask(Action action, float interval);
    bool StopLoopTimerTask(Action action);

    /// <summary>After its last firing the timer idles, and must be stopped before it can be started again.</summary>
    void StartRepeatTimerTask(Action action, float interval, int repeatCount);

    bool StopRepeatTimerTask(Action action);
}
