namespace Kelvadan.Download;

/// <summary>
/// Carries one download at a time, and can be used again. This half runs on the main thread and alone changes the state;
/// the other moves the bytes.
/// </summary>
public sealed partial class DownloadHandler
{
    // Time-outs are kept for each request, since a large file may take any time as long as it keeps coming.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TimeProvider _clock = Runtime.Current.Platform.WallClock;
    private CancellationTokenSource _stop = new();
    private Task _transfer = Task.CompletedTask;
    private EDownloadState _state;
    private long _currentPos;
    private long _finalPos;
    private long _downloadBytes;

    public enum EDownloadState
    {
        None = 0,
        GetInfo = 1,
        Downloading = 2,
        Stop = 3,
        Complete = 4,
    }

    /// <summary>When the current attempt began, in UTC.</summary>
    public DateTime StartDate { get; private set; }

    public bool IsAutoReconnect { get; set; }

    /// <summary>The file of the last attempt that got as far as opening one.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Bytes in the file.</summary>
    public long CurrentPos => Interlocked.Read(ref _currentPos);

    /// <summary>The content's length.</summary>
    public long FinalPos => Interlocked.Read(ref _finalPos);

    /// <summary>Bytes read in this attempt.</summary>
    public long DownloadBytes => Interlocked.Read(ref _downloadBytes);

    public bool IsComplete => _state == EDownloadState.Complete;
    public bool IsStop => _state is EDownloadState.None or EDownloadState.Stop;
    public bool IsRunning => _state is EDownloadState.GetInfo or EDownloadState.Downloading;
    public bool IsDownloading => _state == EDownloadState.Downloading;

    /// <summary>Downloads to the named file, going on from what it already holds. A failure ends in <see cref="IsStop"/>.</summary>
    public async Task StarProcess(string url, string? primaryFileName, Action<bool>? onStart)
    {
        var stop = (_stop = new CancellationTokenSource()).Token;
        do
        {
            (StartDate, _state) = (_clock.GetUtcNow().UtcDateTime, EDownloadState.GetInfo);
            var isComplete = await Attempt(url, primaryFileName, onStart, stop);

            // Once stopped, the handler may already be carrying another download.
            if (stop.IsCancellationRequested) return;
            _state = isComplete ? EDownloadState.Complete : EDownloadState.Stop;
        }
        while (IsStop && IsAutoReconnect);
    }

    /// <summary>Returns once the file is closed, so that another download may take it up.</summary>
    public void StopDownload()
    {
        (IsAutoReconnect, _state) = (false, EDownloadState.Stop);
        _stop.Cancel();
        Task.WaitAny(_transfer);
    }

    public void Reset() => (_currentPos, _finalPos, _downloadBytes, _state) = (0, 0, 0, EDownloadState.None);

    public void ResetByteCount() => Interlocked.Exchange(ref _downloadBytes, 0);

    /// <summary>Asks the server about a file. Any failure gives an empty name and no length.</summary>
    public async Task<(string FileName, long ContentLength)> GetFileName(string url, string? fileName)
    {
        var stop = _stop.Token;
        try
        {
            using var deadline = new CancellationTokenSource(Patience, _clock);
            using var stopping = stop.Register(deadline.Cancel);
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var headers = response.EnsureSuccessStatusCode().Content.Headers;
            return (DownloadPaths.NameFrom(headers, fileName), headers.ContentLength ?? 0);
        }
        catch (Exception error)
        {
            Report(error, fileName, stop);
            return ("", 0);
        }
    }

    private static void Report(Exception error, string? fileName, CancellationToken stop)
    {
        if (stop.IsCancellationRequested) return;

        var reason = error is OperationCanceledException ? "The server is too slow." : error.Message;
        Log.Warning($"The download of '{Path.GetFileName(fileName)}' failed: {reason}");
    }

    private async Task<bool> Attempt(string url, string? primaryFileName, Action<bool>? onStart, CancellationToken stop)
    {
        var (fileName, contentLength) = await GetFileName(url, primaryFileName);
        var file = fileName.Length == 0 || stop.IsCancellationRequested ? null : Open(fileName, stop);
        if (file is not null)
        {
            // A file longer than the content is not a beginning of it.
            var startPos = file.Length > contentLength ? 0 : file.Length;
            (_currentPos, _finalPos, _downloadBytes, _state) = (startPos, contentLength, 0, EDownloadState.Downloading);

            // Not one of the engine's workers: quitting waits for those, and must not wait for a server.
            _transfer = Task.Run(() => Transfer(url, file, startPos, contentLength), CancellationToken.None);
        }

        var transfer = _transfer;
        Log.Guard(() => onStart?.Invoke(file is not null));
        if (file is null) return false;

        try
        {
            await transfer;
            return true;
        }
        catch (Exception error)
        {
            Report(error, primaryFileName, stop);
            return false;
        }
    }

    private FileStream? Open(string fileName, CancellationToken stop)
    {
        try
        {
            FilePath = Path.Combine(DownloadPaths.Folder, fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, _bufferSize * BUFFERS_PER_FLUSH);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Report(error, fileName, stop);
            return null;
        }
    }
}
