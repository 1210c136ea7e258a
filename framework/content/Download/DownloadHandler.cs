using System.Collections.Concurrent;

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

    // Reconnecting waits twice as long each time, and gives up after this many tries in a row that brought nothing.
    private const int MAX_RECONNECTS = 3;
    private static readonly TimeSpan FirstReconnectDelay = TimeSpan.FromSeconds(1);

    // The transfer that last wrote each file: a stopped one may still be closing it when another download takes it up.
    private static readonly ConcurrentDictionary<string, Task> Writers = new();

    private readonly TimeProvider _clock = Runtime.Current.Platform.WallClock;
    private CancellationTokenSource _stop = new();
    private CancellationToken _transferStop;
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
        for (var fruitless = 0; ; fruitless = DownloadBytes > 0 ? 0 : fruitless + 1)
        {
            (StartDate, _state) = (_clock.GetUtcNow().UtcDateTime, EDownloadState.GetInfo);
            ResetByteCount();
            var isComplete = await Attempt(url, primaryFileName, onStart, stop);

            // Once stopped, the handler may already be carrying another download.
            if (stop.IsCancellationRequested) return;
            _state = isComplete ? EDownloadState.Complete : EDownloadState.Stop;
            if (!IsStop || !IsAutoReconnect) return;

            if (fruitless == MAX_RECONNECTS)
            {
                Log.Warning($"The download of '{Path.GetFileName(primaryFileName)}' is given up after {fruitless + 1} tries");
                return;
            }

            try
            {
                await Task.Delay(FirstReconnectDelay * (1 << fruitless), _clock, stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Returns at once: the transfer lets go of the file by itself, and whoever takes the file up next waits for that.
    /// </summary>
    public void StopDownload()
    {
        (IsAutoReconnect, _state) = (false, EDownloadState.Stop);
        _stop.Cancel();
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
        var path = fileName.Length == 0 ? null : Path.Combine(DownloadPaths.Folder, fileName);
        if (path is not null)
        {
            // A stopped transfer, of this handler or of another, may still be letting go of the file.
            await Task.WhenAll(Task.WhenAny(_transfer), Task.WhenAny(Writers.GetValueOrDefault(path, Task.CompletedTask)));
        }

        var file = path is null || stop.IsCancellationRequested ? null : Open(path, stop);
        if (file is not null)
        {
            // A file longer than the content is not a beginning of it.
            var startPos = file.Length > contentLength ? 0 : file.Length;
            (_currentPos, _finalPos, _downloadBytes, _state) = (startPos, contentLength, 0, EDownloadState.Downloading);

            // Not one of the engine's workers: quitting waits for those, and must not wait for a server.
            _transferStop = stop;
            var transfer = _transfer = Task.Run(() => Transfer(url, file, startPos, contentLength), CancellationToken.None);
            Writers[path!] = transfer;
            _ = transfer.ContinueWith(
                ended => Writers.TryRemove(KeyValuePair.Create(path!, ended)), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

        var running = _transfer;
        Log.Guard(() => onStart?.Invoke(file is not null));
        if (file is null) return false;

        try
        {
            await running;
            return true;
        }
        catch (Exception error)
        {
            Report(error, primaryFileName, stop);
            return false;
        }
    }

    private FileStream? Open(string path, CancellationToken stop)
    {
        try
        {
            FilePath = path;
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, _bufferSize * BUFFERS_PER_FLUSH);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Report(error, path, stop);
            return null;
        }
    }
}
