namespace Kelvadan.Engine.Platform;

/// <summary>The application's place on the device: its folder, preferences and settings, and the device's own services.</summary>
public sealed class PlatformServices
{
    private readonly Lazy<DataFolder> _folder;
    private readonly Lazy<Preferences> _preferences;
    private readonly Lazy<IDevice> _device;
    private readonly LogFile? _logFile;

    internal PlatformServices(RuntimeOptions options, LogBook log)
    {
        WallClock = options.WallClock;
        if (options.DataFolder is { } path)
        {
            _folder = new(Platform.DataFolder.Claim(path));
            _logFile = new LogFile(Path.Combine(path, LogFile.NAME), log, WallClock);
        }
        else
        {
            _folder = new(Platform.DataFolder.Temporary);
        }

        _preferences = new(() => new Preferences(Path.Combine(DataFolder, Preferences.FILE_NAME)));
        _device = new(() => options.Device ?? new DesktopDevice(DataFolder, WallClock));
    }

    /// <summary>The folder that outlives the run, held by this copy of the application alone.</summary>
    public string DataFolder => _folder.Value.Path;

    /// <summary>The read-only files shipped beside the application, such as bundles.</summary>
    public string ShippedFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "shipped");

    public Preferences Preferences => _preferences.Value;
    public IDevice Device => _device.Value;
    public TimeProvider WallClock { get; }
    public DateTime UtcNow => WallClock.GetUtcNow().UtcDateTime;

    /// <summary>When false, the host runs no frames and plays no sound while the application has no focus.</summary>
    public bool RunsInBackground { get; set; } = true;

    /// <summary>Frames a second that the host paces itself to; 0 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; }

    public bool KeepsScreenAwake { get; set; }

    /// <summary>Why the application could not start, once that is known. The host then says so and ends.</summary>
    public string? StartFailure { get; private set; }

    /// <summary>Gives up on starting. The first reason stands.</summary>
    public void ReportStartFailure(string reason) => StartFailure ??= reason;

    internal void Flush()
    {
        if (_preferences.IsValueCreated)
            Preferences.Save();
    }

    internal void Close()
    {
        _logFile?.Dispose();
        if (_folder.IsValueCreated)
            _folder.Value.Dispose();
    }
}
