/*
 * Forwards to the current runtime's scheduler. When that is deterministic, Run only lists the
 * task, which then starts in Finish or at the next Pump.
 */
namespace Kelvadan.Engine.Timing;

/// <summary>The running engine's <see cref="WorkScheduler"/>.</summary>
public static class Work
{
    public static Task Run(Action work) => Runtime.Current.Work.Run(work);

    public static Task<T> Run<T>(Func<T> work) => Runtime.Current.Work.Run(work);

    public static Task Delay(int milliseconds) => Runtime.Current.Work.Delay(milliseconds);

    public static void Finish(Task task) => Runtime.Current.Work.Finish(task);

    public static void Post(Action action) => Runtime.Current.Work.Post(action);
}
