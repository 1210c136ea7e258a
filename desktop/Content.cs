using Tovrenna.Art;
using Tovrenna.Art.Sounds;

namespace Tovrenna.Desktop;

/// <summary>Puts the game together with its art.</summary>
internal static class Content
{
    public static RuntimeOptions Options() => new()
    {
        AssetFolders = [AssetFolder.OnDisk(Path.Combine(AppContext.BaseDirectory, "assets"))],
        AssetSources = [new MeshCatalogue(), new SoundCatalog()],
        Assemblies = [typeof(MeshCatalogue).Assembly, System.Reflection.Assembly.Load("Tovrenna.Game"), System.Reflection.Assembly.Load("Kelvadan")],
    };
}
