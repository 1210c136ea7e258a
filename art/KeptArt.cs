namespace Tovrenna.Art;

/// <summary>Meshes and sounds never change once made, so each is made once, on whichever thread asks for it first.</summary>
public sealed class KeptArt(IAssetSource source) : IAssetSource
{
    private readonly Dictionary<string, Lazy<Asset?>> _assets =
        source.Names.ToDictionary(name => name, name => new Lazy<Asset?>(() => source.Create(name)));

    public Type AssetType => source.AssetType;

    public IEnumerable<string> Names => _assets.Keys;

    public Asset? Create(string name) => _assets.GetValueOrDefault(name)?.Value;

    /// <summary>Starts making everything on worker threads. A broken recipe keeps its error for whoever asks for it.</summary>
    public KeptArt MadeAhead()
    {
        // Side by side, so that the start seldom finds a piece unmade and has to make it on the main thread.
        Task.Run(() => Parallel.ForEach(_assets.Values, asset =>
        {
            try
            {
                _ = asset.Value;
            }
            catch (Exception)
            {
                // Kept by the piece, and thrown again to whoever asks for it.
            }
        }));
        return this;
    }
}
