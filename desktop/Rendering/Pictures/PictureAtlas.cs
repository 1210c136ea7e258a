using System.Runtime.InteropServices;
using Kelvadan.Engine.Widgets;
using SkiaSharp;

namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// Holds sprites and letters in one texture. Each is rasterised when first shown, at about the size it is shown, so it is
/// sharp in any window. A picture's place is given in texture coordinates, with the picture's top at its minimum.
/// </summary>
internal sealed class PictureAtlas(QuadBatch quads, Typeface typeface)
{
    private const int FIRST_SIDE = 2048;
    private const int REHEARSED_SIDE = 64;
    private const int MAX_SIDE = 4096;
    private const int MAX_PICTURE = FIRST_SIDE - 2;
    private const int MIN_PICTURE = 12;
    private const int SPOT_SIZE = 64;

    // Sizes go up in thirds of an octave, so a picture that grows on screen is not rasterised in every frame.
    private const float STEPS_PER_OCTAVE = 3;

    // An atlas that fills up again within so many frames is too small for what is on show.
    private const int CROWDED_FRAMES = 120;

    // Sprites are read one to a frame once the world shows, so that a screen opened for the first time finds its own
    // read, and the start is left to itself.
    private const int SPRITES_READ_PER_FRAME = 1;

    private readonly SpritePictures _sprites = new();
    private readonly Dictionary<Picture, Rect> _places = [];
    private readonly HashSet<Sprite> _asked = [];
    private ShelfPacker _packer = new(0);
    private int? _filledInFrame;
    private IEnumerator<string>? _unread;

    private enum Kind
    {
        Solid,
        Spot,
        Sprite,
        Letter,
        OutlinedLetter,
    }

    public void ReadAhead(AssetLibrary assets)
    {
        _unread ??= assets.SpriteNames.ToList().GetEnumerator();
        for (var i = 0; i < SPRITES_READ_PER_FRAME && _unread.MoveNext(); i++)
        {
            if (assets.Find<Sprite>(_unread.Current) is { } sprite)
                _sprites.ReadAhead(sprite);
        }
    }

    /// <summary>
    /// Gives the texture the kind of its first page, for a rehearsal that draws from it: a driver builds the same for any
    /// side that is a power of two, and a small one is all the memory the rehearsal holds.
    /// </summary>
    public void Rehearse()
    {
        if (quads.Atlas.Size.IsEmpty)
            quads.Atlas.Resize(new Size(REHEARSED_SIDE, REHEARSED_SIDE));
    }

    /// <summary>Has a sprite read on a worker thread the first time it is asked for; it is asked for in every frame that shows it.</summary>
    public void ReadAhead(Sprite sprite)
    {
        if (_asked.Add(sprite))
            _sprites.ReadAhead(sprite);
    }

    public Rect Solid() => Rect.Around(Find(new Picture(Kind.Solid, new Size(2, 2))).Center, Vector2.Zero);

    /// <summary>A soft round spot.</summary>
    public Rect Spot() => Find(new Picture(Kind.Spot, new Size(SPOT_SIZE, SPOT_SIZE)));

    public Rect Sprite(Sprite sprite, float pixelsPerUnit) =>
        Find(new Picture(Kind.Sprite, Stepped(sprite.Size, pixelsPerUnit), sprite));

    public Rect Letter(char character, bool isOutlined, float pixelHeight)
    {
        var shape = typeface.Get(character).Bounds.Size;
        return Find(new Picture(isOutlined ? Kind.OutlinedLetter : Kind.Letter, Stepped(shape, pixelHeight / shape.Y), null, character));
    }

    private static Size Stepped(Vector2 shape, float scale)
    {
        var longest = Math.Max(shape.X, shape.Y);
        var stepped = MathF.Pow(2, MathF.Ceiling((MathF.Log2(scale) * STEPS_PER_OCTAVE) - 0.01f) / STEPS_PER_OCTAVE) * longest;
        var size = shape / longest * (stepped > MIN_PICTURE ? Math.Min(stepped, MAX_PICTURE) : MIN_PICTURE);
        return new Size(Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1));
    }

    // Filtering reads a texel beyond a picture's edge; repeating the edge there keeps stretched and tiled pictures solid.
    private static void RepeatEdges(SKBitmap bitmap)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = bitmap.Width;
        for (var row = 0; row < texels.Length; row += width)
            (texels[row], texels[row + width - 1]) = (texels[row + 1], texels[row + width - 2]);
        texels.Slice(width, width).CopyTo(texels);
        texels[^(2 * width)..^width].CopyTo(texels[^width..]);
    }

    private Rect Find(in Picture picture) => _places.TryGetValue(picture, out var place) ? place : _places[picture] = Add(picture);

    private Rect Add(in Picture picture)
    {
        var padded = picture.Size + new Size(2, 2);
        if (_packer.Place(padded) is not { } corner)
        {
            StartAfresh();
            return Add(picture);
        }

        using var bitmap = new SKBitmap(padded.Width, padded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(1, 1);
        canvas.Scale(picture.Size.Width, picture.Size.Height);
        Paint(canvas, picture);
        if (picture.Kind == Kind.Sprite)
            RepeatEdges(bitmap);
        quads.Atlas.Write(corner.X, corner.Y, padded, bitmap.GetPixelSpan());

        var min = new Vector2(corner.X + 1, corner.Y + 1);
        return new Rect(min / _packer.Side, (min + new Vector2(picture.Size.Width, picture.Size.Height)) / _packer.Side);
    }

    // Mostly it is full of sizes that were shown only in passing, and emptying it is enough.
    private void StartAfresh()
    {
        quads.Flush();
        _places.Clear();

        var frame = Runtime.Current.Clock.Frame;
        var isCrowded = frame - _filledInFrame < CROWDED_FRAMES;
        _filledInFrame = _packer.Side > 0 ? frame : null;
        _packer = new ShelfPacker(Math.Clamp(_packer.Side * (isCrowded ? 2 : 1), FIRST_SIDE, MAX_SIDE));
        if (quads.Atlas.Size.Width != _packer.Side)
            quads.Atlas.Resize(new Size(_packer.Side, _packer.Side));
    }

    private void Paint(SKCanvas canvas, in Picture picture)
    {
        switch (picture.Kind)
        {
            case Kind.Solid:
                canvas.Clear(SKColors.White);
                break;
            case Kind.Spot:
                SKColor[] fading = [0xFFFFFFFF, 0xC8FFFFFF, 0x3CFFFFFF, 0x00FFFFFF];
                using (var paint = new SKPaint())
                {
                    paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, fading, SKShaderTileMode.Clamp);
                    canvas.DrawPaint(paint);
                }

                break;
            case Kind.Sprite:
                _sprites.Paint(canvas, picture.Sprite!);
                break;
            default:
                typeface.Paint(canvas, picture.Character, picture.Kind == Kind.OutlinedLetter);
                break;
        }
    }

    private readonly record struct Picture(Kind Kind, Size Size, Sprite? Sprite = null, char Character = default);
}
