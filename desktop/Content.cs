/*
 * Builds the runtime options from the mesh and sound catalogues, each wrapped in KeptArt, and sets
 * the PNG encoder.
 */
using Tovrenna.Art;
using Tovrenna.Art.Sounds;
using Tovrenna.Managements;

namespace Tovrenna.Desktop;

/// <summary>Puts the game together with its art.</summary>
internal static class Content
{
    public static RuntimeOptions Options()
    {
        var options = GameEntry.Options(new KeptArt(new MeshCatalog()).MadeAhead(), new KeptArt(new SoundCatalog()).MadeAhead());
        return options with { PngEncoder = SpritePictures.Png };
    }
}
