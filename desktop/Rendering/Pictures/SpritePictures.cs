using System.Collections.Concurrent;
using SkiaSharp;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Reads each sprite's SVG once, and paints it at any size.</summary>
internal sealed class SpritePictures
{
    private readonly ConcurrentDictionary<Sprite, Lazy<Parsed>> _parsed = [];

    /// <summary>The first sprite that a process paints readies the code that paints it; this spends that on any thread.</summary>
    public static void WarmUp()
    {
        using var picture = SvgPainter.Paint("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
              <linearGradient id="g"><stop stop-color="#fff"/></linearGradient>
              <g transform="rotate(9)" stroke="#000"><path d="M1 1Q4 0 7 1L4 7Z" fill="url(#g)"/><circle r="2"/></g>
            </svg>
            """);
    }

    /// <summary>A picture of its own with the sprite as large as fits, in the middle; the alpha is straight.</summary>
    public static SKBitmap Square(Sprite sprite, int side)
    {
        var picture = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        var size = sprite.Size * side / Math.Max(sprite.Size.X, sprite.Size.Y);
        canvas.Translate((side - size.X) / 2, (side - size.Y) / 2);
        canvas.Scale(size.X, size.Y);
        new SpritePictures().Paint(canvas, sprite);
        return picture;
    }

    /// <summary>A PNG file of the sprite, at one pixel to a point.</summary>
    public static byte[] Png(Sprite sprite)
    {
        using var picture = new SKBitmap((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.Scale(picture.Width, picture.Height);
        new SpritePictures().Paint(canvas, sprite);
        using var file = picture.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Reads the sprite's SVG on a worker thread, unless it is read or being read, so that painting it finds it read.</summary>
    public void ReadAhead(Sprite sprite)
    {
        if (_parsed.ContainsKey(sprite))
            return;
        var parsed = Read(sprite);
        if (_parsed.TryAdd(sprite, parsed))
            Task.Run(() => parsed.Value);
    }

    /// <summary>Paints a sprite over the square from (0, 0) to (1, 1). A broken one is logged once and stays blank.</summary>
    public void Paint(SKCanvas canvas, Sprite sprite)
    {
        var parsed = _parsed.GetOrAdd(sprite, Read).Value;
        if (parsed.Error is { } error)
        {
            Log.Error(error);
            _parsed[sprite] = new Lazy<Parsed>(parsed with { Error = null });
        }

        if (parsed.Picture is not { } picture)
            return;
        canvas.Scale(1 / picture.CullRect.Width, 1 / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static Lazy<Parsed> Read(Sprite sprite) => new(() =>
    {
        try
        {
            return new Parsed(SvgPainter.Paint(sprite.Svg), null);
        }
        catch (SvgException exception)
        {
            return new Parsed(null, $"{sprite.AssetName}.svg:{exception.Line}: {exception.Message}");
        }
    });

    /// <param name="Picture">Null for a broken sprite.</param>
    /// <param name="Error">What is yet to be logged about it.</param>
    private sealed record Parsed(SKPicture? Picture, string? Error);
}
