namespace Kelvadan.Download;

/// <summary>
/// Fetches bundles from the content server into the data folder, a few at a time, and loads them from there.
/// A preference under a bundle's name is 1 while its file is complete.
/// </summary>
public sealed class DefaultContentDownloader : IContentDownloder
{
    private const string FILE_ENDING = ".octet-stream";
    private const int BUFFER_SIZE = 2048;

    // A bundle whose downloads fail this many times in a row without bringing a byte is given up, to free its slot.
    private const int MAX_FRUITLESS_TRIES = 3;

    private readonly string Save_Download_Path = DownloadPaths.Folder;
    private readonly int Parallel_Download_Count;

    // The downloads that are running or have stopped short, and the bundles still wanted, in the order asked for.
    private readonly Dictionary<string, DownloadHandler> _downloadTable = [];
    private readonly List<string> _downloadList = [];

    private readonly Stack<DownloadHandler> _handlerPool = [];
    private readonly Dictionary<string, int> _fruitlessTries = [];
    private Action<string>? _onDownloadedComplete;
    private Action<string>? _onDownloadFailed;
    private string? _serverUrl;
    private bool _isAutoDownload;

    public DefaultContentDownloader(int parrallelDownloadCount)
    {
        Parallel_Download_Count = parrallelDownloadCount;
        Directory.CreateDirectory(Save_Download_Path);
    }

    public int DownloadTableCount => _downloadTable.Count;

    private static Preferences Preferences => Runtime.Current.Platform.Preferences;
    private static bool IsOnline => Runtime.Current.Platform.Device.IsNetworkReachable;

    private bool CanStartAnother => _isAutoDownload && _downloadTable.Count < Parallel_Download_Count;

    // A copy, since a download that fails at once calls back, and its listener may ask for more.
    private string[] Wanted => [.. _downloadList.Distinct()];

    public void Initialization(string? mainServerAddress, bool isAutoDownload)
    {
        (_serverUrl, _isAutoDownload) = (mainServerAddress, isAutoDownload);
        CheckForPendingContent(startNow: IsOnline);
    }

    public void RegisterForCallbacks(Action<string> downloadComplete, Action<string> downloadStop)
    {
        _onDownloadedComplete += downloadComplete;
        _onDownloadFailed += downloadStop;
    }

    public bool IsContentExist(string bundleName) => Preferences.GetInt(bundleName) > 0;

    public bool IsBundleComplete(string bundleName) => IsContentExist(bundleName);

    public void RemoveContext(string bundleName) => Preferences.SetInt(bundleName, 0);

    /// <summary>From 0 to 1, or -1 for a bundle that was never downloaded.</summary>
    public float GetDownloadProgress(string bundleName)
    {
        if (!_downloadTable.TryGetValue(bundleName, out var handler)) return Preferences.GetInt(bundleName, -1);
        return handler.FinalPos > 0 ? (float)handler.CurrentPos / handler.FinalPos : 0;
    }

    public bool RequestContentAsync(string bundleName, uint crc, Action<AssetBundle?, string> onRemoteBundleLoadDone)
    {
        if (!Accepts(bundleName)) return false;

        var isDownloaded = IsContentExist(bundleName);
        if (isDownloaded) LoadDownloaded(bundleName, crc, onRemoteBundleLoadDone);
        else _downloadList.Add(bundleName);
        return isDownloaded;
    }

    public void RefreshContentsDownloadState()
    {
        if (_downloadList.Count == 0 || !IsOnline) return;

        var budget = Parallel_Download_Count;
        foreach (var name in Wanted)
        {
            var handler = _downloadTable.GetValueOrDefault(name) ?? (CanStartAnother ? Enter(name) : null);
            if (handler is null) continue;

            if (handler.IsStop) StartDownload(name, handler, null);
            if (--budget < 1) return;
        }
    }

    /// <summary>Starts at once. One download more than the limit is borne; after that the oldest makes way.</summary>
    public void ForceDownload(string bundleName, Action<bool>? onStart)
    {
        if (!Accepts(bundleName))
        {
            onStart?.Invoke(false);
            _onDownloadFailed?.Invoke(bundleName);
            return;
        }

        if (!_downloadTable.TryGetValue(bundleName, out var handler))
        {
            if (_downloadTable.Count > Parallel_Download_Count) DropOldest();
            handler = Enter(bundleName);
        }

        if (handler.IsStop) StartDownload(bundleName, handler, onStart);
    }

    public void StopAndClearAll()
    {
        foreach (var handler in _downloadTable.Values)
            handler.StopDownload();
        _downloadTable.Clear();
    }

    private static bool Accepts(string bundleName)
    {
        var isSound = DownloadPaths.StaysInFolder(bundleName);
        if (!isSound) Log.Error($"'{bundleName}' cannot be the name of a bundle");
        return isSound;
    }

    private static bool TryOnDisk(string bundleName, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file of the bundle '{bundleName}' is out of reach: {error.Message}");
            return false;
        }
    }

    // A manifest with no checksum for the bundle gives 0; the archive's own checksums still hold then.
    private static AssetBundle? Read(string bundleName, string path, uint crc)
    {
        byte[] bytes = [];
        if (!TryOnDisk(bundleName, () => bytes = File.ReadAllBytes(path))) return null;
        if (crc == 0 || AssetBundle.Checksum(bytes) == crc) return AssetBundle.LoadFromMemory(bundleName, bytes);

        Log.Warning($"The bundle '{bundleName}' does not match its checksum");
        return null;
    }

    private string PathOf(string bundleName) => Save_Download_Path + bundleName + FILE_ENDING;

    private async void LoadDownloaded(string bundleName, uint crc, Action<AssetBundle?, string> onDone)
    {
        var path = PathOf(bundleName);
        var bundle = await Work.Run(() => Read(bundleName, path, crc));
        if (bundle is null)
        {
            TryOnDisk(bundleName, () => File.Delete(path));
            Preferences.DeleteKey(bundleName);
            _downloadList.Insert(0, bundleName);
        }

        onDone(bundle, bundleName);
    }

    private async void StartDownload(string fileName, DownloadHandler handler, Action<bool>? onStart)
    {
        handler.IsAutoReconnect = false;
        await handler.StarProcess(_serverUrl + DownloadPaths.Escape(fileName), Save_Download_Path + fileName, hasStarted =>
        {
            // A file that is being written again is no longer known to be whole.
            if (hasStarted && IsContentExist(fileName)) SaveState(fileName, isComplete: false);
            onStart?.Invoke(hasStarted);
        });

        // The server's headers chose the extension that the file was written under.
        var isOwn = _downloadTable.GetValueOrDefault(fileName) == handler;
        var isComplete = handler.IsComplete && isOwn;
        if (isComplete && TryOnDisk(fileName, () => File.Move(handler.FilePath!, PathOf(fileName), overwrite: true)))
        {
            _fruitlessTries.Remove(fileName);
            SaveState(fileName, isComplete: true);
            _downloadList.RemoveAll(name => name == fileName);
            Release(fileName);
            Log.Guard(() => _onDownloadedComplete?.Invoke(fileName));
            CheckForPendingContent(startNow: true);
            return;
        }

        if (isComplete) handler.StopDownload();
        if (isOwn && IsGivenUp(fileName, handler)) return;
        _onDownloadFailed?.Invoke(fileName);
    }

    // A download that was stopped to make way is not the bundle's fault, so only the table's own handler counts here.
    private bool IsGivenUp(string bundleName, DownloadHandler handler)
    {
        var tries = handler.DownloadBytes > 0 ? 0 : _fruitlessTries.GetValueOrDefault(bundleName) + 1;
        if (tries < MAX_FRUITLESS_TRIES)
        {
            _fruitlessTries[bundleName] = tries;
            return false;
        }

        _fruitlessTries.Remove(bundleName);
        _downloadList.RemoveAll(name => name == bundleName);
        Release(bundleName);
        Log.Warning($"The download of '{bundleName}' is given up after {tries} tries that brought nothing");
        _onDownloadFailed?.Invoke(bundleName);
        CheckForPendingContent(startNow: IsOnline);
        return true;
    }

    private void SaveState(string bundleName, bool isComplete)
    {
        Preferences.SetInt(bundleName, isComplete ? 1 : 0);
        Preferences.Save();
    }

    private void CheckForPendingContent(bool startNow)
    {
        foreach (var name in Wanted.Where(name => CanStartAnother && !_downloadTable.ContainsKey(name)))
        {
            var handler = Enter(name);
            if (startNow) StartDownload(name, handler, null);
        }
    }

    private void DropOldest()
    {
        var (name, handler) = _downloadTable.MinBy(entry => entry.Value.StartDate);
        handler.StopDownload();
        Release(name);
    }

    private DownloadHandler Enter(string bundleName) => _downloadTable[bundleName] = PopDownloadHandler();

    private void Release(string bundleName)
    {
        if (_downloadTable.Remove(bundleName, out var handler)) PushDownloadHandler(handler);
    }

    private DownloadHandler PopDownloadHandler() => _handlerPool.TryPop(out var handler) ? handler : new DownloadHandler(BUFFER_SIZE);

    private void PushDownloadHandler(DownloadHandler handler)
    {
        handler.Reset();
        _handlerPool.Push(handler);
    }
}
