using System.Globalization;

namespace Kelvadan.Engine.Graphics;

/// <summary>A picture, kept as the text of its SVG file; the host rasterises it.</summary>
public sealed class Sprite : Asset
{
    internal Sprite(AssetFile file)
    {
        Svg = file.Read();
        var root = new SvgTags(Svg);
        try
        {
            root.Read();
            var at = new SourceLocation(file.Path, root.Line);
            Size = Numbers(root["viewBox"]) is [_, _, > 0 and var width, > 0 and var height]
                ? new Vector2(width, height)
                : throw at.Error("expected a viewBox with a width and a height");
            Border = Numbers(root["data-border"]) switch
            {
                [] => Vector4.Zero,
                [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
                _ => throw at.Error("expected four numbers in data-border"),
            };
        }
        catch (FormatException exception)
        {
            var line = (exception as SvgException)?.Line ?? root.Line;
            throw new SourceLocation(file.Path, line).Error($"expected an SVG picture: {exception.Message}");
        }
    }

    public string Svg { get; }

    /// <summary>The size of its view box, in canvas points.</summary>
    public Vector2 Size { get; }

    /// <summary>The left, top, right and bottom strips that keep their thickness when it is stretched (<c>data-border</c>).</summary>
    public Vector4 Border { get; }

    /// <exception cref="NotSupportedException">The host cannot paint.</exception>
    public byte[] EncodeToPng() =>
        Runtime.Current.Options.PngEncoder?.Invoke(this) ?? throw new NotSupportedException("This host cannot encode pictures.");

    private static float[] Numbers(string? text) =>
        Array.ConvertAll(
            text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [], n => float.Parse(n, CultureInfo.InvariantCulture));
}
