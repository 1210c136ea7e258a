using Tovrenna.Art;
using Tovrenna.Art.Sounds;
using Tovrenna.Managements;

namespace Tovrenna.Desktop;

/// <summary>Puts the game together with its art.</summary>
internal static class Content
{
    public static RuntimeOptions Options() => GameEntry.Options(new MeshCatalogue(), new SoundCatalog()) with { PngEncoder = SpritePictures.Png };
}
