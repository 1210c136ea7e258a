namespace Kelvadan.Engine.Hosting;

/// <summary>Runs the engine with no window, as fast as the processor allows. Make it on the thread that will step it.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public HeadlessHost(RuntimeOptions? options = null)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions());
        Runtime.Log.Written += _entries.Add;
    }

    public Runtime Runtime { get; }
    public double FramesPerSecond { get; set; } = 60;
    public IReadOnlyList<LogEntry> Entries => _entries;
    public IEnumerable<string> Errors => MessagesOf(LogLevel.Error);
    public IEnumerable<string> Warnings => MessagesOf(LogLevel.Warning);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Frame(1 / FramesPerSecond);
    }

    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds; false when it still does not after <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 30)
    {
        if (!RunUntil(() => task.IsCompleted, seconds))
            throw new TimeoutException($"The task did not end within {seconds} s of game time.");
        task.GetAwaiter().GetResult();
    }

    public void ClearLog() => _entries.Clear();

    public void Dispose() => Runtime.Dispose();

    private int FramesIn(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

    private IEnumerable<string> MessagesOf(LogLevel level) => _entries.Where(e => e.Level == level).Select(e => e.Message);
}
