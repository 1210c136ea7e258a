using System.Globalization;

namespace Kelvadan.Engine.Platform;

/// <summary>Copies this run's log to a file, and keeps the run before it alongside.</summary>
internal sealed class LogFile : IDisposable
{
    public const string NAME = "log.txt";

    // An error in every frame must not fill the disk.
    private const long MAX_BYTES = 4 << 20;

    private readonly TimeProvider _clock;
    private readonly LogBook _log;
    private readonly FileStream _file;

    public LogFile(string path, LogBook log, TimeProvider clock)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous.txt"), overwrite: true);
        (_log, _clock) = (log, clock);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        log.Written += Write;
    }

    public void Dispose()
    {
        _log.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (_file.Position > MAX_BYTES)
            return;

        var line = string.Create(CultureInfo.InvariantCulture, $"{_clock.GetLocalNow():HH:mm:ss.fff} {entry.Level}: {entry.Message}\n");
        try
        {
            _file.Write(System.Text.Encoding.UTF8.GetBytes(line));
        }
        catch (IOException)
        {
            // A full disk: there is nowhere left to say so, and the game must go on.
        }
    }
}
