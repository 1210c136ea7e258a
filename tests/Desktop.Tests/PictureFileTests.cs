/*
 * Checks how sprites, held as SVG text, turn into pixels: encoded as PNG, compared with Svg.Skia,
 * refused when broken, and kept in the picture atlas. The painting tests go through Fitted, which
 * gives byte arrays of one layout that can be compared directly. The atlas tests share AtlasRig:
 * they ask for sprites at a scale and step the host so that pictures painted on workers can
 * arrive. PaintedHere tells what the drawing thread had to paint itself, and Texels reads back
 * what the page holds. Places are fractions of the page, so sizes are compared as ratios.
 */
using Kelvadan.Engine;
using Kelvadan.Engine.Assets;
using Kelvadan.Engine.Hosting;
using Kelvadan.Engine.Widgets;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Tovrenna.Desktop.Tests;

public sealed class PictureFileTests
{
    // Painted as large as fits in a square of this side, a sprite may differ from its picture by Svg.Skia in the shading of
    // a few texels along an edge: more than this in any channel, in no more than this share of the square's texels.
    private const int FITTED = 256;
    private const int TOLERANCE = 8;
    /// <summary>
    /// Of 65,536 texels this allows 65; the 66th puts the sprite on the list.
    /// </summary>
    private const double SHARE_APART = 0.001;

    [Fact]
    public void A_sprite_becomes_a_png_of_its_own_size()
    {
        using var host = new HeadlessHost(Content.Options());
        var panel = host.Runtime.Assets.Load<Sprite>("Panel");

        using var picture = SKBitmap.Decode(panel.EncodeToPng());

        Assert.Equal(panel.Size, new Vector2(picture.Width, picture.Height));
        // A blank picture could have the right size too; a clear corner and an opaque middle show
        // that the sprite was painted and its alpha kept.
        Assert.Equal((0, 255), (picture.GetPixel(0, 0).Alpha, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha));
    }

    [Fact]
    public void Every_sprite_paints_as_svg_skia_paints_it_long_after_it_was_read()
    {
        using var host = new HeadlessHost(Content.Options());
        var pictures = new SpritePictures();
        var sprites = host.Runtime.Assets.SpriteNames.Select(host.Runtime.Assets.Load<Sprite>).ToList();
        // All sprites are read before the collections below, so whatever the pictures fail to keep
        // alive is gone by the time they paint.
        sprites.ForEach(pictures.ReadAhead);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first collection finds the dead objects that have finalizers; once those have run,
        // this one can free the objects themselves.
        GC.Collect();

        var apart = new List<string>();
        foreach (var sprite in sprites)
        {
            using var document = new SKSvg();
            document.FromSvg(sprite.Svg);
            var drawing = document.Picture!;
            var expected = Fitted(sprite, canvas =>
            {
                // Fitted scales the canvas so that a sprite fills a square of one unit. Svg.Skia
                // draws in the picture's own units, so a drawing 8 wide is first shrunk by 1/8.
                canvas.Scale(1 / drawing.CullRect.Width, 1 / drawing.CullRect.Height);
                canvas.DrawPicture(drawing);
            });
            var painted = Fitted(sprite, canvas => pictures.Paint(canvas, sprite));

            // Two empty pictures would agree perfectly, so the reference must have painted
            // something.
            Assert.Contains(expected, channel => channel != 0);
            // A texel's channels are four bytes in a row, bytes 40 to 43 for texel 10, and it
            // counts once however many of them differ.
            var differing = Enumerable.Range(0, FITTED * FITTED).Count(texel =>
                Enumerable.Range(texel * 4, 4).Any(channel => Math.Abs(expected[channel] - painted[channel]) > TOLERANCE));
            // Gathered rather than failed at once, so that one run names all the sprites that
            // differ.
            if (differing > FITTED * FITTED * SHARE_APART)
                apart.Add($"{sprite.AssetName}: {differing} texels");
        }

        Assert.NotEmpty(sprites);
        Assert.Empty(host.Errors);
        Assert.Empty(apart);
    }

    [Theory]
    [MemberData(nameof(BrokenSprites))]
    public void A_broken_sprite_is_told_with_its_file_and_line_once_and_paints_nothing(string svg, string error)
    {
        using var host = new HeadlessHost(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Broken.svg", svg))] });
        List<string> told;
        // A fault may surface in two ways: thrown while the sprite loads, or put among the host's
        // errors. Either way it ends up in the same list.
        try
        {
            var sprite = host.Runtime.Assets.Load<Sprite>("Broken");
            var pictures = new SpritePictures();
            Assert.All(Fitted(sprite, canvas => pictures.Paint(canvas, sprite)), channel => Assert.Equal(0, channel));
            // Painted a second time so that an error repeated on each paint would show up as a
            // second entry.
            Assert.All(Fitted(sprite, canvas => pictures.Paint(canvas, sprite)), channel => Assert.Equal(0, channel));
            told = [.. host.Errors];
        }
        catch (AssetException exception)
        {
            told = [exception.Message];
        }

        Assert.Equal([error], told);
    }

    public static TheoryData<string, string> BrokenSprites() => new()
    {
        {
            """
            <svg viewBox="0 0 8 8">
            <g>
            <path d="M0 0h8v8z">
            </g>
            </svg>
            """,
            "Broken.svg:4: expected </path> before </g>"
        },
        {
            """
            <svg viewBox="0 0 8 8">
            <!-- <text> -->
            <text>Hi</text>
            </svg>
            """,
            "Broken.svg:3: expected an element that sprites use, found <text>"
        },
        {
            """
            <svg viewBox="0 0 8 8">
            <rect width="8" height="8"
              fill="red"/>
            </svg>
            """,
            "Broken.svg:2: expected a colour, none or url(#name) of a gradient in fill, found red"
        },
        {
            """
            <svg viewBox="0 0 8 8">
            <g id="a">
            <use href="#b"/>
            </g>
            <use id="b" href="#a"/>
            </svg>
            """,
            "Broken.svg:5: expected #a not to hold the use that shows it"
        },
        { Doubling(20), "Broken.svg:2: elements are shown too many times over" },
        { "<svg width=\"8\" height=\"8\"/>", "Broken.svg:1: expected a viewBox with a width and a height" },
        { "\n<svg viewBox=\"0 0 8 8\" data-border=\"1 2 3\"/>", "Broken.svg:2: expected four numbers in data-border" },
        { "a picture", "Broken.svg:1: expected an SVG picture: expected an element, found text" },
        { "<svg viewBox=\"0 0 8 8>\n</svg>", "Broken.svg:1: expected an SVG picture: expected the end of viewBox's value" },
    };

    // Each group shows the one before it twice: a file of a few lines that would paint a million circles.
    private static string Doubling(int groups) =>
        $"""<svg viewBox="0 0 8 8">{"\n"}<defs><circle id="g0" r="1"/>{string.Concat(Enumerable.Range(1, groups).Select(n =>
            $"""<g id="g{n}"><use href="#g{n - 1}"/><use href="#g{n - 1}"/></g>"""))}</defs>{"\n"}<use href="#g{groups}"/></svg>""";

    [Fact]
    public void A_sprite_shown_at_a_new_size_keeps_the_size_it_had_until_the_new_one_is_painted_beside_the_frames()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        var small = atlas.Sprite(island, 0.5f);
        var smallWidth = Width(small);
        // Asked for before the host steps, so the new size cannot be in yet and the old place has
        // to come back.
        var meanwhile = atlas.Sprite(island, 1);
        // The button has no earlier size to stand in for it, so it must come at its full size at
        // once.
        var firstShownWidth = Width(atlas.Sprite(button, 1));
        host.Step();
        var largeWidth = Width(atlas.Sprite(island, 1));

        Assert.Equal(small, meanwhile);
        // From scale 0.5 to 1 the width doubles; the tolerance leaves room for rounding to whole
        // texels.
        Assert.Equal(2, largeWidth / smallWidth, 0.05);
        Assert.Equal(largeWidth, Width(atlas.Sprite(island, 1)));
        Assert.Equal(button.Size.X / island.Size.X, firstShownWidth / largeWidth, 0.02);

        // In texels, on the page of the moment: the larger picture may have needed a larger page.
        float Width(Rect place) => (place.Max.X - place.Min.X) * atlas.Page.Width;
    }

    [Fact]
    public void A_sprite_that_cannot_be_seen_yet_is_painted_on_a_worker_and_goes_in_the_atlas_when_next_asked_for()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        atlas.PaintAhead(island, 1);
        host.Step();
        // The step lets the worker's picture arrive; this second request is the one that can put
        // it in the atlas.
        atlas.PaintAhead(island, 1);
        var ahead = atlas.Sprite(island, 1);
        Assert.Equal(0, atlas.PaintedHere);

        // Not announced beforehand, so the drawing thread paints it, which also shows that the
        // counter does count.
        var shown = atlas.Sprite(button, 1);
        Assert.Equal(1, atlas.PaintedHere);
        // Both places lie on the same page, so its width cancels out of the ratio.
        Assert.Equal(button.Size.X / island.Size.X, (shown.Max.X - shown.Min.X) / (ahead.Max.X - ahead.Min.X), 0.02);
    }

    [Fact]
    public void Sprites_about_to_show_for_the_first_time_are_painted_on_workers_and_waited_for_while_one_with_a_stand_in_keeps_it()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        atlas.PaintBeside(island, 1);
        atlas.PaintBeside(button, 1);
        // No step comes between the requests and this line, so the atlas has to wait for the
        // workers here; the zero below shows that it did not paint the sprites itself.
        var (islandPlace, buttonPlace) = (atlas.Sprite(island, 1), atlas.Sprite(button, 1));
        Assert.Equal(0, atlas.PaintedHere);
        Assert.Equal(button.Size.X / island.Size.X, (buttonPlace.Max.X - buttonPlace.Min.X) / (islandPlace.Max.X - islandPlace.Min.X), 0.02);
        // The bytes are red, green, blue, alpha, so on a little-endian machine the top byte of a
        // texel is its alpha. One opaque texel shows that the place is not empty.
        Assert.Contains(rig.Texels(islandPlace), texel => texel >> 24 == 0xFF);

        // Shown before at another size, it stands in until its new size is painted, as it does when not asked for beside.
        atlas.PaintBeside(button, 2);
        Assert.Equal(buttonPlace, atlas.Sprite(button, 2));
        host.Step();
        var larger = atlas.Sprite(button, 2);
        Assert.Equal(2, (larger.Max.X - larger.Min.X) / (buttonPlace.Max.X - buttonPlace.Min.X), 0.05);
        Assert.Equal(0, atlas.PaintedHere);
    }

    [Fact]
    public void Letters_about_to_show_for_the_first_time_are_painted_on_workers_as_the_drawing_thread_paints_them()
    {
        // Four different characters, so none is found already painted and the count can be
        // compared with the word's length.
        var word = "Buy!";
        List<uint[]> here, beside;
        using (var rig = new AtlasRig())
        {
            here = [.. word.Select(letter => rig.Texels(rig.Atlas.Letter(letter, isOutlined: true, 27)))];
            Assert.Equal(word.Length, rig.Atlas.PaintedHere);
        }

        // A second rig starts with an empty atlas; in the first one the letters would already be
        // there.
        using (var rig = new AtlasRig())
        {
            foreach (var letter in word)
                rig.Atlas.LetterBeside(letter, isOutlined: true, 27);
            beside = [.. word.Select(letter => rig.Texels(rig.Atlas.Letter(letter, isOutlined: true, 27)))];
            Assert.Equal(0, rig.Atlas.PaintedHere);
        }

        Assert.Equal(here, beside);
        // Equal texels could also be equally blank, so each letter must hold an opaque one.
        Assert.All(beside, texels => Assert.Contains(texels, texel => texel >> 24 == 0xFF));
    }

    [Fact]
    public void A_sprite_that_grows_through_sizes_leaves_no_painting_behind_once_it_rests()
    {
        using var rig = new AtlasRig();
        var (host, button, atlas) = (rig.Host, rig.Button, rig.Atlas);

        // As a popup scales in: each frame asks for the next size, and the one before stands in while it is painted.
        var first = atlas.Sprite(button, 1);
        // Asks for 1.3, 1.69, 2.197, 2.856 and 3.713; the next step would pass 4, where the sprite
        // comes to rest.
        for (var scale = 1.3f; scale < 4; scale *= 1.3f)
        {
            atlas.Sprite(button, scale);
            host.Step();
            atlas.Tidy();
        }

        var rest = atlas.Sprite(button, 4);
        // Sizes must still be outstanding here, or the zero at the end would prove nothing.
        Assert.True(atlas.Waiting > 1);
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            // Asked for anew each frame, since the place changes once the final size has been
            // painted.
            rest = atlas.Sprite(button, 4);
            atlas.Tidy();
        }

        Assert.Equal(0, atlas.Waiting);
        Assert.Equal(4, (rest.Max.X - rest.Min.X) / (first.Max.X - first.Min.X), 0.05);
    }

    [Fact]
    public void A_full_atlas_keeps_what_it_holds_for_a_sprite_that_only_grows_and_moves_what_it_shows_to_a_fresh_page_for_one_not_shown_before()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        // Wider than half the atlas and taller than a third of it: there is no room for it at a size a step larger.
        var large = atlas.Sprite(island, 1);
        var button1 = atlas.Sprite(button, 1);
        atlas.Sprite(island, 1.26f);
        host.Step();
        var larger = atlas.Sprite(island, 1.26f);
        // The place is still that of scale 1, and the two paintings are the first ones of the
        // island and the button: the larger size was not painted on this thread.
        Assert.Equal((large, 2), (larger, atlas.PaintedHere));
        Assert.Equal(button1, atlas.Sprite(button, 1));

        // A sprite that has not been shown has the atlas make room on a fresh page: what it has just shown and has room
        // for there is moved texel for texel, and is not painted again.
        var shown = rig.Texels(button1);
        // The button's texels are read before this call because its place belongs to the page that
        // is about to be replaced; afterwards the place must be asked for again.
        atlas.Sprite(host.Runtime.Assets.Load<Sprite>("SplashSun"), 2);
        Assert.Equal(3, atlas.PaintedHere);
        Assert.Equal(shown, rig.Texels(atlas.Sprite(button, 1)));
        Assert.Equal(3, atlas.PaintedHere);
    }

    [Fact]
    public void An_atlas_whose_large_pictures_have_gone_moves_what_it_still_shows_to_a_smaller_page()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        // Puts the large sprite in first, which needs the larger page, and then does not ask for
        // it in the loop.
        atlas.Sprite(island, 1);
        var before = rig.Texels(atlas.Sprite(button, 1));
        var pages = new List<Size>();
        // Runs about a hundred frames past the expected move, so a further change to another page
        // size would be seen.
        for (var frame = 0; frame < 400; frame++)
        {
            host.Step();
            atlas.Sprite(button, 1);
            atlas.Tidy();
            pages.Add(atlas.Page);
        }

        // It looks only once what it shows has settled, and then once.
        Assert.Equal([new Size(2048, 2048), new Size(1024, 1024)], pages.Distinct());
        // Finds the first frame on the smaller page, which should come after about 300 frames
        // without the large sprite.
        Assert.InRange(pages.IndexOf(new Size(1024, 1024)), 290, 310);
        Assert.Equal(before, rig.Texels(atlas.Sprite(button, 1)));
        Assert.Equal(2, atlas.PaintedHere);

        // The large sprite was not carried over to the smaller page, so asking for it costs a
        // third painting.
        atlas.Sprite(island, 1);
        Assert.Equal(3, atlas.PaintedHere);
    }

    // An atlas on a window of its own, with a large sprite and a small one to put in it.
    private sealed class AtlasRig : IDisposable
    {
        private readonly GlWindow _window = Offscreen.Open(nameof(PictureFileTests)).Window;
        private readonly QuadBatch _quads;

        /// <summary>
        /// The window and the host come from initializers, which run before this body, so there is
        /// already a context for the batch and a place to load sprites from.
        /// </summary>
        public AtlasRig()
        {
            (Island, Button) = (Host.Runtime.Assets.Load<Sprite>("SplashIsland"), Host.Runtime.Assets.Load<Sprite>("ButtonGreen"));
            _quads = new QuadBatch(_window.Gl);
            Atlas = new PictureAtlas(_quads, new Typeface());
        }

        public HeadlessHost Host { get; } = new(Content.Options());
        public Sprite Island { get; }
        public Sprite Button { get; }
        public PictureAtlas Atlas { get; }

        /// <summary>The texels of the atlas's page within a place that it gave, a row after another.</summary>
        public uint[] Texels(Rect place)
        {
            var (gl, texture) = (_window.Gl, _quads.Atlas);
            // GetTexImage gives the whole level, so the page is read in full and the place cut out
            // afterwards.
            var page = new uint[texture.Size.Width * texture.Size.Height];
            texture.Bind();
            gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, page.AsSpan());

            var side = new Vector2(texture.Size.Width, texture.Size.Height);
            // Turns fractions into texels: 0.25 on a page 1024 wide is column 256.
            var (min, max) = (place.Min * side, place.Max * side);
            var (left, top, width) = ((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X - min.X));
            // A row starts at its number times the page's width. Its slice is copied to an array
            // because SelectMany cannot take a span.
            return [.. Enumerable.Range(top, (int)MathF.Round(max.Y - min.Y)).SelectMany(row => page.AsSpan((row * texture.Size.Width) + left, width).ToArray())];
        }

        public void Dispose()
        {
            // The host goes first and the window, which owns the graphics context, last.
            Host.Dispose();
            _window.Dispose();
        }
    }

    // As large as fits in the square, in the middle.
    private static byte[] Fitted(Sprite sprite, Action<SKCanvas> paint)
    {
        using var picture = new SKBitmap(FITTED, FITTED, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(picture))
        {
            // Leaves each byte at zero, so whatever is not painted reads as zero; the test of
            // broken sprites relies on that.
            canvas.Clear();
            // The longer side becomes 256: a sprite of 100 by 50 is painted at 256 by 128 and
            // moved down by 64.
            var size = sprite.Size * FITTED / Math.Max(sprite.Size.X, sprite.Size.Y);
            canvas.Translate((FITTED - size.X) / 2, (FITTED - size.Y) / 2);
            // From here on the painter works in a unit square, whatever the sprite's own size.
            canvas.Scale(size.X, size.Y);
            paint(canvas);
        }

        // Copied, since the bitmap that owns the pixels is disposed on return.
        return picture.GetPixelSpan().ToArray();
    }
}
