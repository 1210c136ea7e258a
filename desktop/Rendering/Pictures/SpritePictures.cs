using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Reads each sprite's SVG once, and paints it at any size.</summary>
internal sealed class SpritePictures
{
    private readonly Dictionary<Sprite, SKSvg> _parsed = [];

    /// <summary>Paints a sprite so that it fills the square from (0, 0) to (1, 1). A broken one is logged once and stays blank.</summary>
    public void Paint(SKCanvas canvas, Sprite sprite)
    {
        if (!_parsed.TryGetValue(sprite, out var svg))
        {
            _parsed[sprite] = svg = new SKSvg();
            try
            {
                svg.FromSvg(sprite.Svg);
            }
            catch (XmlException exception)
            {
                Log.Error($"{sprite.AssetName}.svg:{exception.LineNumber}: {exception.Message}");
            }
        }

        if (svg.Picture is not { } picture)
            return;
        canvas.Scale(1 / picture.CullRect.Width, 1 / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
}
