using System.Drawing;
using System.Numerics;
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
    private const int MIN_SIDE = 1024;
    private const int REHEARSED_SIDE = 64;
    private const int MAX_SIDE = 4096;
    private const int MAX_PICTURE = FIRST_SIDE - 2;

    // The splash's pictures overfill a square page of the smallest side. A first page as wide and twice as high holds
    // them in half the memory of the next square one, at the start, when the process holds the most. A first picture too
    // large for it starts on a square page of the first side.
    private static readonly Size FirstPage = new(MIN_SIDE, FIRST_SIDE);
    private const int MIN_PICTURE = 12;
    private const int SPOT_SIZE = 64;

    // A smaller page is taken only if what it must hold fills no more than this share of its rows.
    private const float SPARED_SHARE = 0.5f;

    // Sizes go up in thirds of an octave, so a picture that grows on screen is not rasterised in every frame.
    private const float STEPS_PER_OCTAVE = 3;

    // An atlas that fills up again within so many frames is too small for what is on show.
    private const int CROWDED_FRAMES = 120;

    // A full atlas keeps what was shown within so many frames, moved to a fresh page, and lets the rest go.
    private const int KEPT_FRAMES = 30;

    // A painting that nothing has asked for over so many frames is let go with its texels: a sprite that grew or shrank
    // through sizes on its way to the one it rests at leaves a painting behind at each, which would be kept for good.
    private const int UNASKED_FRAMES = KEPT_FRAMES;

    // So often, it looks whether what it showed over so many frames would fit a smaller page, as it does once the
    // splash's large pictures have gone.
    private const int TIDIED_FRAMES = 300;

    // Sprites are read one to a frame once the world shows, so that a screen opened for the first time finds its own
    // read, and the start is left to itself.
    private const int SPRITES_READ_PER_FRAME = 1;

    private readonly SpritePictures _sprites = new();
    private readonly Dictionary<Picture, Placed> _places = [];

    // What is in the page, in the order it went in; and, while a page is gathered, what it keeps.
    private readonly List<Placed> _placed = [];
    private readonly List<Placed> _kept = [];
    private readonly HashSet<Sprite> _asked = [];
    private readonly Dictionary<Sprite, Picture> _lastShown = [];
    private readonly Dictionary<Picture, Painting> _painting = [];
    private readonly HashSet<Picture> _crowdedOut = [];
    private ShelfPacker _packer = new(0);
    private int? _filledInFrame;
    private int _tidiedInFrame;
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

    /// <summary>How many pictures are being painted on workers, or have been and wait to be placed.</summary>
    public int Waiting => _painting.Count;

    /// <summary>The size of its page, in texels.</summary>
    public Size Page => _packer.Page;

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
        else if (painting.Task.IsCompleted)
            Find(picture);
        else
            painting.AskedIn = Runtime.Current.Clock.Frame;
    }

    /// <summary>
    /// Has a sprite painted on a worker that is about to be shown for the first time at this size, with nothing shown
    /// before to stand in for it: a screen that opens for the first time shows a score of them, and they are painted side
    /// by side rather than one after another on the drawing thread, which then waits for each as it is asked for.
    /// </summary>
    public void PaintBeside(Sprite sprite, float pixelsPerUnit)
    {
        var picture = new Picture(Kind.Sprite, Stepped(sprite.Size, pixelsPerUnit), sprite);
        if (!_places.ContainsKey(picture) && !_painting.ContainsKey(picture) && StandIn(picture) is null)
            _painting[picture] = PaintLater(picture);
    }

    public Rect Solid() => Rect.Around(Find(new Picture(Kind.Solid, new Size(2, 2))).Center, Vector2.Zero);

    /// <summary>A soft round spot.</summary>
    public Rect Spot() => Find(new Picture(Kind.Spot, new Size(SPOT_SIZE, SPOT_SIZE)));

    public Rect Sprite(Sprite sprite, float pixelsPerUnit) =>
        Find(new Picture(Kind.Sprite, Stepped(sprite.Size, pixelsPerUnit), sprite));

    public Rect Letter(char character, bool isOutlined, float pixelHeight) => Find(LetterAt(character, isOutlined, pixelHeight));

    /// <summary>
    /// Has a letter painted on a worker that is about to be shown at this size for the first time, as
    /// <see cref="PaintBeside"/> has a sprite: a screen that opens shows its text at sizes that nothing has shown yet.
    /// </summary>
    public void LetterBeside(char character, bool isOutlined, float pixelHeight)
    {
        var picture = LetterAt(character, isOutlined, pixelHeight);
        if (!_places.ContainsKey(picture) && !_painting.ContainsKey(picture))
            _painting[picture] = PaintLater(picture);
    }

    // The letter's shape is read here, on the drawing thread, before any worker paints it.
    private Picture LetterAt(char character, bool isOutlined, float pixelHeight)
    {
        var shape = typeface.Get(character).Bounds.Size;
        return new Picture(isOutlined ? Kind.OutlinedLetter : Kind.Letter, Stepped(shape, pixelHeight / shape.Y), null, character);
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

    /// <summary>
    /// Moves what it has shown lately to a smaller page, if that would hold it with room to spare. Once a frame, after its
    /// quads are drawn.
    /// </summary>
    public void Tidy()
    {
        var frame = Runtime.Current.Clock.Frame;
        LetGoUnasked(frame);
        if (frame - _tidiedInFrame < TIDIED_FRAMES || frame - _filledInFrame < TIDIED_FRAMES)
            return;

        _tidiedInFrame = frame;
        var shownSince = frame - TIDIED_FRAMES + 1;
        Keep(shownSince);
        for (var side = MIN_SIDE; side * side < Area(_packer.Page); side *= 2)
        {
            if (Fits(_kept, side, SPARED_SHARE))
            {
                Gather(new Size(side, side), shownSince);
                return;
            }
        }
    }

    private void LetGoUnasked(int frame)
    {
        foreach (var (picture, painting) in _painting)
        {
            if (frame - painting.AskedIn <= UNASKED_FRAMES || !painting.Task.IsCompleted)
                continue;
            _painting.Remove(picture);
            if (painting.Task.IsCompletedSuccessfully)
                painting.Task.Result.Dispose();
            else
                _ = painting.Task.Exception;
        }
    }

    private Rect Find(in Picture picture)
    {
        if (_places.TryGetValue(picture, out var placed))
            return Shown(placed);

        // A sprite that grows or shrinks on screen is painted at its next size on a worker, and shows at the size it had
        // until that is done: a frame or two, while it is moving. The first time it shows, it is painted there and then,
        // or waited for if a worker has begun it. A full atlas makes room for a picture that has not been shown, on a
        // fresh page that keeps what was shown lately; one that only changes size keeps the size it had until then, unless
        // it has grown beyond what the page could ever hold.
        _painting.TryGetValue(picture, out var painting);
        var standIn = StandIn(picture);
        if (painting is not null && (painting.Task.IsCompleted || standIn is null))
        {
            _painting.Remove(picture);
            Runtime.Current.Work.Finish(painting.Task);
            using var painted = painting.Task.Result;
            if (TryPlace(picture, painted) is { } uv)
                return uv;
            if (standIn is { } kept && painted.Width <= _packer.Page.Width && painted.Height <= _packer.Page.Height)
            {
                _crowdedOut.Add(picture);
                return kept;
            }

            return Place(picture, painted);
        }

        if (standIn is { } shown)
        {
            if (painting is not null)
                painting.AskedIn = Runtime.Current.Clock.Frame;
            else if (!_crowdedOut.Contains(picture))
                _painting[picture] = PaintLater(picture);

            return shown;
        }

        PaintedHere++;
        using var bitmap = Painted(picture);
        return Place(picture, bitmap);
    }

    private Rect? StandIn(in Picture picture)
    {
        if (picture.Kind != Kind.Sprite || PaintsAtOnce || !_lastShown.TryGetValue(picture.Sprite!, out var shown))
            return null;
        return _places.TryGetValue(shown, out var placed) ? Shown(placed) : null;
    }

    private static Rect Shown(Placed placed)
    {
        placed.ShownIn = Runtime.Current.Clock.Frame;
        return placed.Uv;
    }

    private Painting PaintLater(Picture picture) => new(Runtime.Current.Work.Run(() => Painted(picture)), Runtime.Current.Clock.Frame);

    // A full atlas moves what it has just shown to a fresh page with room kept for the new picture, of the same side unless
    // it filled up again soon, and lets the rest go.
    private Rect Place(in Picture picture, SKBitmap painted)
    {
        if (TryPlace(picture, painted) is { } place)
            return place;

        var frame = Runtime.Current.Clock.Frame;
        var isFirst = _packer.Page.IsEmpty;
        var isCrowded = frame - _filledInFrame < CROWDED_FRAMES;
        _filledInFrame = isFirst ? null : frame;
        var size = new Size(painted.Width, painted.Height);
        var page = isFirst && size.Width <= FirstPage.Width && size.Height <= FirstPage.Height ? FirstPage : Square();
        var corner = Gather(page, isFirst ? int.MaxValue : frame - KEPT_FRAMES, room: size);
        return PlaceAt(picture, painted, corner!.Value);

        // As large as the old page, or twice as large if it filled up again soon, and large enough for the picture.
        Size Square()
        {
            var side = Math.Max((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(size.Width, size.Height)), isFirst ? FIRST_SIDE : MIN_SIDE);
            while (side < MAX_SIDE && (long)side * side < Area(_packer.Page) * (isCrowded ? 2 : 1))
                side *= 2;
            return new Size(Math.Min(side, MAX_SIDE), Math.Min(side, MAX_SIDE));
        }
    }

    private static long Area(Size page) => (long)page.Width * page.Height;

    // Lists what was shown since the given frame, the tallest first, as rows of one height pack best.
    private void Keep(int shownSince)
    {
        _kept.Clear();
        foreach (var placed in _placed)
        {
            if (placed.ShownIn >= shownSince)
                _kept.Add(placed);
        }

        _kept.Sort(static (a, b) => b.Texels.Height - a.Texels.Height);
    }

    // Whether the pictures fill no more than the given share of a page of the given side.
    private static bool Fits(List<Placed> pictures, int side, float share)
    {
        var packer = new ShelfPacker(side);
        foreach (var placed in pictures)
        {
            if (packer.Place(placed.Texels.Size) is null)
                return false;
        }

        return packer.Height <= side * share;
    }

    // Starts a page of the given size, with room for a picture of the given size if asked, that holds the pictures shown
    // since the given frame, moved there from the old page; any that find no room are painted again when next shown.
    // Where the room is.
    private Point? Gather(Size page, int shownSince, Size? room = null)
    {
        quads.Flush();
        Keep(shownSince);
        _places.Clear();
        _placed.Clear();
        _crowdedOut.Clear();

        _packer = new ShelfPacker(page);
        var corner = room is { } size ? _packer.Place(size) : null;
        var moves = new TexelMove[_kept.Count];
        var moved = 0;
        foreach (var placed in _kept)
        {
            if (_packer.Place(placed.Texels.Size) is not { } to)
                continue;
            moves[moved++] = new TexelMove(placed.Texels, to);
            Put(placed.Picture, to, placed.ShownIn);
        }

        quads.Atlas.Resize(page, moves.AsSpan(0, moved));
        _kept.Clear();
        return corner;
    }

    private Placed Put(in Picture picture, Point corner, int shownIn)
    {
        var min = new Vector2(corner.X + 1, corner.Y + 1);
        var page = new Vector2(_packer.Page.Width, _packer.Page.Height);
        var uv = new Rect(min / page, (min + new Vector2(picture.Size.Width, picture.Size.Height)) / page);
        var placed = new Placed(picture, uv, new Rectangle(corner, picture.Size + new Size(2, 2))) { ShownIn = shownIn };
        _places[picture] = placed;
        _placed.Add(placed);
        return placed;
    }

    private Rect? TryPlace(in Picture picture, SKBitmap painted) =>
        _packer.Place(new Size(painted.Width, painted.Height)) is { } corner ? PlaceAt(picture, painted, corner) : null;

    private Rect PlaceAt(in Picture picture, SKBitmap painted, Point corner)
    {
        quads.Atlas.Write(corner.X, corner.Y, new Size(painted.Width, painted.Height), painted.GetPixelSpan());
        if (picture.Sprite is { } sprite)
            _lastShown[sprite] = picture;
        return Put(picture, corner, Runtime.Current.Clock.Frame).Uv;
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

    // A picture being painted on a worker, and the last frame that asked for it.
    private sealed class Painting(Task<SKBitmap> task, int askedIn)
    {
        public Task<SKBitmap> Task => task;
        public int AskedIn { get; set; } = askedIn;
    }

    // Where a picture is, in texture coordinates and in texels with its edge, and the last frame that showed it.
    private sealed class Placed(Picture picture, Rect uv, Rectangle texels)
    {
        public Picture Picture => picture;
        public Rect Uv => uv;
        public Rectangle Texels => texels;
        public int ShownIn { get; set; }
    }
}
