/*
 * Follows asset bundles from the manifest into memory and answers content look-ups from them.
 * PrepareBundles fills _bundlesTable by bundle name; a successful load, local or remote, ends in
 * Store, which files the bundle's asset names in _assetBundleObjectTable under the same
 * BundleItem. As both tables share that item, clearing its Bundle hides its assets at once.
 * Look-ups then fall back to the built-in assets, and download calls do nothing or give a default
 * when _downloadContent is null.
 */
namespace Kelvadan.Resources;

public sealed partial class ResourceSystem
{
    private readonly OrderedDictionary<string, BundleItem> _bundlesTable = [];
    /// <summary>
    /// Keyed by asset name, and its entries outlive an unload. A name found here therefore does not
    /// mean loaded content; the item's Bundle decides that.
    /// </summary>
    private readonly Dictionary<string, BundleItem> _assetBundleObjectTable = [];

    public event Action<string>? OnContentDownloadComplete;
    public event Action<string>? OnContentDownloadFailed;

    public int DownloadingCount => _downloadContent?.DownloadTableCount ?? 0;

    public float DownloadProgress(string bundleName) => _downloadContent?.GetDownloadProgress(bundleName) ?? -1;

    public void ForceStartDownload(string bundleName, Action<bool>? onStart) => _downloadContent?.ForceDownload(bundleName, onStart);

    public bool IsBundleDownloaded(string bundleName) => _downloadContent?.IsContentExist(bundleName) ?? false;

    public void DownloadStateCheck() => _downloadContent?.RefreshContentsDownloadState();

    public bool IsBundleExist(string bundleName) => _bundlesTable.ContainsKey(bundleName);

    public bool IsBundleLoaded(string bundleName) => _bundlesTable.GetValueOrDefault(bundleName)?.IsBundleLoad ?? false;

    public bool IsContentLoaded(string name) => BundleHolding(name) is not null || _objectCollectionTable.ContainsKey(name);

    /// <summary>
    /// Falls back to the built-in assets both when no loaded bundle holds the name and when the
    /// bundle finds no T under it.
    /// </summary>
    public T? GetContent<T>(string contentName) where T : class =>
        BundleHolding(contentName)?.Find<T>(contentName) ?? Runtime.Current.Assets.Find<T>(contentName);

    public async void GetContentAsync<T>(string contentName, Action<T?>? onLoad) where T : class
    {
        // Only the bundle table is asked in lower case; the request itself carries the name as
        // given. The choice between bundle and built-in assets is made before the wait, so a
        // bundle that finishes loading meanwhile is not consulted.
        var asset = await (BundleHolding(contentName.ToLowerInvariant())?.Request(typeof(T), contentName)
            ?? Runtime.Current.Assets.Request(typeof(T), contentName));
        onLoad?.Invoke((T?)(object?)asset);
    }

    // The engine keeps built-in assets for the run, and frees a bundle's once nothing refers to them, whatever the flag.
    public void UnloadContent(string contentName, bool unloadAllObjects) =>
        Unload(_assetBundleObjectTable.GetValueOrDefault(contentName.ToLowerInvariant()));

    public void RemoveBundle(string bundleName)
    {
        _downloadContent?.RemoveContext(bundleName);
        // The entry stays in the table, so IsBundleExist remains true and the bundle can be loaded
        // again.
        Unload(_bundlesTable.GetValueOrDefault(bundleName));
    }

    /// <summary>
    /// An unknown or already loaded bundle is answered before this method returns, so a caller must
    /// be ready for its callback to run inside the call.
    /// </summary>
    public void LoadBundleAsync(string bundleName, Action<string?>? onLoadDone)
    {
        if (!_bundlesTable.TryGetValue(bundleName, out var item))
            onLoadDone?.Invoke(null);
        else if (item.IsBundleLoad)
            onLoadDone?.Invoke(bundleName);
        else
            LoadBundleItem(bundleName, item, onLoadDone);
    }

    private static void Unload(BundleItem? item)
    {
        item?.Bundle?.Unload();
        item?.Bundle = null;
    }

    private AssetBundle? BundleHolding(string assetName) => _assetBundleObjectTable.GetValueOrDefault(assetName)?.Bundle;

    private void PrepareBundles()
    {
        // Registered before the preloading below makes its first request.
        _downloadContent?.RegisterForCallbacks(DownloadComplete, DownloadStop);
        foreach (var (name, item) in BundleManifestReader.Read(Runtime.Current.Platform.ShippedFolder))
            _bundlesTable.Add(name, item);

        if (!_resourceConfig.IsPreloadBundles)
            return;
        // Starts the loads without waiting for one to finish, so they may overlap and complete in
        // another order.
        foreach (var (name, item) in _bundlesTable)
            LoadBundleItem(name, item, null);
    }

    private void LoadBundleItem(string bundleName, BundleItem item, Action<string?>? onLoadDone)
    {
        if (item.BundleType == EBundleType.Local)
            LoadLocal();
        else if (_downloadContent?.RequestContentAsync(bundleName, item.CRC, OnRemoteDone) == true)
            _counter++;

        async void LoadLocal()
        {
            // Counts a load in flight. AssetLocalBundleLoadDone takes it off again, whether the
            // bundle arrived or not, and a remote request is taken off in OnRemoteDone.
            _counter++;
            // Path is set for a local item, the only kind that gets here.
            AssetLocalBundleLoadDone(item, await AssetBundle.LoadFromFileAsync(item.Path!));
            onLoadDone?.Invoke(bundleName);
        }

        void OnRemoteDone(AssetBundle? bundle, string name)
        {
            _counter--;
            // The bundle is stored and the download events are raised before the caller's own
            // callback, so that callback can already use the content.
            OnRemoteBundleLoadDone(bundle, name);
            onLoadDone?.Invoke(name);
        }
    }

    private void AssetLocalBundleLoadDone(BundleItem item, AssetBundle? bundle)
    {
        _counter--;
        if (Sound(bundle) is { } sound)
            Store(item, sound);
    }

    // The archive may be whole and an asset in it still broken; then the bundle is a failed load, and nobody gets it.
    private static AssetBundle? Sound(AssetBundle? bundle)
    {
        try
        {
            // Making the assets now brings a broken one to light before Store publishes their
            // names.
            bundle?.MakeAll();
            return bundle;
        }
        catch (AssetException error)
        {
            Log.Error($"The bundle '{bundle!.Name}' could not be loaded: {error.Message}");
            bundle.Unload();
            return null;
        }
    }

    private void OnRemoteBundleLoadDone(AssetBundle? bundle, string bundleName)
    {
        bundle = Sound(bundle);
        if (bundle is not null)
            Log.Info(bundle.Name);
        Log.Info(bundleName);

        // A bundle under a name that the manifest does not list takes the failure branch, just as
        // a null or broken one does.
        if (bundle is not null && _bundlesTable.TryGetValue(bundleName, out var item))
        {
            Store(item, bundle);
            OnContentDownloadComplete?.Invoke(bundleName);
        }
        else
        {
            // Drops the downloader's context and unloads any bundle still held before listeners
            // hear of the failure.
            RemoveBundle(bundleName);
            OnContentDownloadFailed?.Invoke(bundleName);
        }
    }

    private void Store(BundleItem item, AssetBundle bundle)
    {
        // The bundle stored first stays; a second load of the same item leaves it in place.
        if (item.IsBundleLoad)
            return;

        // A bundle that is loaded again finds its own names from last time; a name of another bundle's is an error.
        foreach (var name in bundle.AssetNames)
        {
            if (_assetBundleObjectTable.GetValueOrDefault(name) != item)
                _assetBundleObjectTable.Add(name, item);
        }

        // Set last: if Add throws on another bundle's name, this item does not count as loaded.
        item.Bundle = bundle;
    }

    private void DownloadComplete(string bundleName)
    {
        // This request never raised the counter, so it passes OnRemoteBundleLoadDone directly;
        // OnRemoteDone would lower a count that was not taken.
        if (_bundlesTable.TryGetValue(bundleName, out var item))
            _downloadContent?.RequestContentAsync(bundleName, item.CRC, OnRemoteBundleLoadDone);
    }

    private void DownloadStop(string bundleName) => OnContentDownloadFailed?.Invoke(bundleName);
}
