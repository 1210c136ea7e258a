namespace Kelvadan.Tasks;

/// <summary>The loop timers and the repeat timers, advanced in that order.</summary>
public sealed class TimerTask
{
    private const int CAPACITY = 20;

    public TaskGroup<LoopIntervalTask> LoopTask { get; } = new(CAPACITY);
    public TaskGroup<RepeatIntervalTask> RepeatTask { get; } = new(CAPACITY);

    public void SystemUpdate(double elapsed)
    {
        LoopTask.Update(elapsed);
        LoopTask.CleanUp();
        RepeatTask.Update(elapsed);
        RepeatTask.CleanUp();
    }
}
