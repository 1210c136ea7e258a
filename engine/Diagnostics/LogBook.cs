namespace Kelvadan.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log. Any thread may write; listeners hear one entry at a time.</summary>
public sealed class LogBook
{
    private readonly Lock _lock = new();

    public event Action<LogEntry>? Written;

    public int ErrorCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(new LogEntry(level, message));
        }
    }

    // An author needs the file and line, not the loader's stack.
    public void Write(Exception exception) =>
        Write(LogLevel.Error, exception is AssetException ? exception.Message : exception.ToString());
}
