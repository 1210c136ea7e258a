namespace Kelvadan.Resources;

/// <summary>Fetches the bundles that were not shipped with the game.</summary>
public interface IContentDownloder
{
    int DownloadTableCount { get; }

    void RefreshContentsDownloadState();
    float GetDownloadProgress(string bundleName);
    void ForceDownload(string bundleName, Action<bool>? onStart);
    bool IsContentExist(string bundleName);
    void Initialization(string? mainServerAddress, bool isAutoDownload);
    void RegisterForCallbacks(Action<string> downloadComplete, Action<string> downloadStop);

    /// <summary>True when the request was taken; the callback then gets the bundle (null on failure) and its name.</summary>
    bool RequestContentAsync(string bundleName, uint crc, Action<AssetBundle?, string> onRemoteBundleLoadDone);

    void RemoveContext(string bundleName);
}
