/*
 * Turns each log entry into one timed line and appends it to the file, or to stderr when that
 * fails. The constructor subscribes to the log and Dispose unsubscribes before closing the file,
 * so no entry reaches a closed stream.
 */
using System.Globalization;

namespace Kelvadan.Engine.Platform;

/// <summary>Copies this run's log to a file, beside the previous run's. What the file cannot take goes to stderr.</summary>
internal sealed class LogFile : IDisposable
{
    public const string NAME = "log.txt";

    // An error in every frame must not fill the disk.
    private const long MAX_BYTES = 4 << 20;

    private readonly TimeProvider _clock;
    private readonly LogBook _log;
    private readonly FileStream? _file;
    private long _written;

    public LogFile(string path, LogBook log, TimeProvider clock)
    {
        (_log, _clock) = (log, clock);
        // Subscribed before the file is opened, so that a failure below can itself be reported
        // through Write, which finds no file and uses stderr.
        log.Written += Write;
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.txt"), overwrite: true);
            // With no buffer, a line is handed to the system at once and is not lost if the
            // process dies.
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"The data folder cannot be written, so progress will not be kept: {exception.Message}");
        }
    }

    public void Dispose()
    {
        _log.Written -= Write;
        _file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        // Past the limit stderr falls silent too, since lines sent there also count.
        if (_written > MAX_BYTES)
            return;

        var now = _clock.GetLocalNow();
        var line = string.Create(CultureInfo.InvariantCulture, $"{now:HH:mm:ss.fff} {entry.Level}: {entry.Message}\n");
        _written += line.Length;
        if (!TryAppend(line))
            Console.Error.Write(line);
    }

    private bool TryAppend(string line)
    {
        try
        {
            _file?.Write(System.Text.Encoding.UTF8.GetBytes(line));
            return _file is not null;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
