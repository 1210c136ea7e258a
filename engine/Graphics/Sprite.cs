namespace Kelvadan.Engine.Graphics;

/// <summary>A picture, kept as the text of its SVG file; the host rasterises it.</summary>
public sealed class Sprite : Asset
{
    internal Sprite(AssetFile file) => Svg = file.Read();

    public string Svg { get; }
}
