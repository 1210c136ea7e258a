namespace Kelvadan.Resources;

/// <summary>Content by name, from a loaded bundle when one holds it and from the built-in assets otherwise.</summary>
public interface IContentDatabase
{
    int DownloadingCount { get; }

    event Action<string>? OnContentDownloadComplete;
    event Action<string>? OnContentDownloadFailed;

    bool IsContentLoaded(string name);

    /// <summary>Bundles list their assets in lower case, and this looks the name up exactly as given.</summary>
    T? GetContent<T>(string contentName) where T : class;

    void GetContentAsync<T>(string contentName, Action<T?>? onLoad) where T : class;

    /// <summary>-1 without a downloader.</summary>
    float DownloadProgress(string bundleName);

    void ForceStartDownload(string bundleName, Action<bool>? onStart);
    bool IsBundleDownloaded(string bundleName);

    /// <summary>For content of a bundle, this unloads the whole bundle.</summary>
    void UnloadContent(string contentName, bool unloadAllObjects);

    void RemoveBundle(string bundleName);
    bool IsBundleExist(string bundleName);
    bool IsBundleLoaded(string bundleName);

    /// <summary>Calls back with the bundle's name, loaded or failed, or with null when the manifest does not list it.</summary>
    void LoadBundleAsync(string bundleName, Action<string?>? onLoadDone);
}
