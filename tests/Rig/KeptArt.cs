namespace Tovrenna.Rig;

/// <summary>Meshes and sounds never change once made, so one process makes each once however often it boots the game.</summary>
internal sealed class KeptArt(IAssetSource source) : IAssetSource
{
    private readonly Dictionary<string, Asset?> _made = [];

    public Type AssetType => source.AssetType;
    public IEnumerable<string> Names => source.Names;

    public Asset? Create(string name) => _made.TryGetValue(name, out var asset) ? asset : _made[name] = source.Create(name);
}
