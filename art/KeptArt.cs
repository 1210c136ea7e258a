namespace Tovrenna.Art;

/// <summary>Meshes and sounds never change once made, so each is made once, on whichever thread asks for it first.</summary>
public sealed class KeptArt(IAssetSource source) : IAssetSource
{
    private readonly Dictionary<string, Lazy<Asset?>> _assets =
        source.Names.ToDictionary(name => name, name => new Lazy<Asset?>(() => source.Create(name)));

    public Type AssetType => source.AssetType;

    public IEnumerable<string> Names => _assets.Keys;

    public Asset? Create(string name) => _assets.GetValueOrDefault(name)?.Value;

    /// <summary>Starts making everything on a worker thread. A broken recipe keeps its error for whoever asks for it.</summary>
    public KeptArt MadeAhead()
    {
        Task.Run(() =>
        {
            foreach (var asset in _assets.Values)
                _ = asset.Value;
        });
        return this;
    }
}
