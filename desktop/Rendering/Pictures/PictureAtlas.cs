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
    private readonly Dictionary<Sprite, Picture> _lastShown = [];
    private readonly Dictionary<Picture, Task<SKBitmap>> _painting = [];
    private readonly HashSet<Picture> _crowdedOut = [];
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

    /// <summary>Whether a sprite shown at a new size is painted before it is drawn, even where another size could stand in.</summary>
    public bool PaintsAtOnce { get; set; }

    /// <summary>How many pictures it has painted on the drawing thread, as they were asked for.</summary>
    public int PaintedHere { get; private set; }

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

    /// <summary>
    /// Has a sprite that cannot be seen yet painted at this size on a worker, unless it is in the atlas or on its way; once
    /// painted, it goes in when next asked for, here or to be drawn.
    /// </summary>
    public void PaintAhead(Sprite sprite, float pixelsPerUnit)
    {
        var picture = new Picture(Kind.Sprite, Stepped(sprite.Size, pixelsPerUnit), sprite);
        if (_places.ContainsKey(picture))
            return;
        if (!_painting.TryGetValue(picture, out var painting))
            _painting[picture] = PaintLater(picture);
        else if (painting.IsCompleted)
            Find(picture);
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

    private Rect Find(in Picture picture)
    {
        if (_places.TryGetValue(picture, out var place))
            return place;

        // A sprite that grows or shrinks on screen is painted at its next size on a worker, and shows at the size it had
        // until that is done: a frame or two, while it is moving. The first time it shows, it is painted there and then.
        // A full atlas starts afresh, painting again all that it shows, for a picture that has not been shown; one that
        // only changes size keeps the size it had until then.
        _painting.TryGetValue(picture, out var painting);
        var standIn = StandIn(picture);
        if (painting is { IsCompleted: true })
        {
            _painting.Remove(picture);
            using var painted = painting.Result;
            if (TryPlace(picture, painted) is { } placed)
                return placed;
            if (standIn is { } kept)
            {
                _crowdedOut.Add(picture);
                return kept;
            }

            return Place(picture, painted);
        }

        if (standIn is { } shown)
        {
            if (painting is null && !_crowdedOut.Contains(picture))
                _painting[picture] = PaintLater(picture);

            return shown;
        }

        if (painting is not null)
            Forget(picture);
        PaintedHere++;
        using var bitmap = Painted(picture);
        return Place(picture, bitmap);
    }

    private Rect? StandIn(in Picture picture) =>
        picture.Kind == Kind.Sprite && !PaintsAtOnce && _lastShown.TryGetValue(picture.Sprite!, out var shown)
            && _places.TryGetValue(shown, out var place) ? place : null;

    private Task<SKBitmap> PaintLater(Picture picture) => Runtime.Current.Work.Run(() => Painted(picture));

    private void Forget(in Picture picture)
    {
        if (_painting.Remove(picture, out var painting))
            painting.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private Rect Place(in Picture picture, SKBitmap painted)
    {
        Rect? place;
        while ((place = TryPlace(picture, painted)) is null)
            StartAfresh();
        return place.Value;
    }

    private Rect? TryPlace(in Picture picture, SKBitmap painted)
    {
        var padded = new Size(painted.Width, painted.Height);
        if (_packer.Place(padded) is not { } corner)
            return null;

        quads.Atlas.Write(corner.X, corner.Y, padded, painted.GetPixelSpan());
        if (picture.Sprite is { } sprite)
            _lastShown[sprite] = picture;

        var min = new Vector2(corner.X + 1, corner.Y + 1);
        return _places[picture] = new Rect(min / _packer.Side, (min + new Vector2(picture.Size.Width, picture.Size.Height)) / _packer.Side);
    }

    // With a texel of its edge repeated all round. A sprite may be painted on any thread.
    private SKBitmap Painted(in Picture picture)
    {
        var padded = picture.Size + new Size(2, 2);
        var bitmap = new SKBitmap(padded.Width, padded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(1, 1);
        canvas.Scale(picture.Size.Width, picture.Size.Height);
        Paint(canvas, picture);
        if (picture.Kind == Kind.Sprite)
            RepeatEdges(bitmap);
        return bitmap;
    }

    // Mostly it is full of sizes that were shown only in passing, and emptying it is enough.
    private void StartAfresh()
    {
        quads.Flush();
        _places.Clear();
        _crowdedOut.Clear();
        foreach (var picture in _painting.Keys.ToList())
            Forget(picture);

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
