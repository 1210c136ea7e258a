using Kelvadan.Engine.Hosting;
using Kelvadan.Engine.Widgets;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Tovrenna.Desktop.Tests;

public sealed class PictureFileTests
{
    [Fact]
    public void A_sprite_becomes_a_png_of_its_own_size()
    {
        using var host = new HeadlessHost(Content.Options());
        var panel = host.Runtime.Assets.Load<Sprite>("Panel");

        using var picture = SKBitmap.Decode(panel.EncodeToPng());

        Assert.Equal(panel.Size, new Vector2(picture.Width, picture.Height));
        Assert.Equal((0, 255), (picture.GetPixel(0, 0).Alpha, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha));
    }

    [Theory]
    [InlineData("SplashIsland")]
    [InlineData("ButtonGreen")]
    public void A_sprite_paints_as_its_document_does_long_after_the_document_was_let_go(string name)
    {
        using var host = new HeadlessHost(Content.Options());
        var sprite = host.Runtime.Assets.Load<Sprite>(name);
        using var document = new SKSvg();
        document.FromSvg(sprite.Svg);
        var drawing = document.Picture!;
        var expected = Painted(canvas =>
        {
            canvas.Scale(1 / drawing.CullRect.Width, 1 / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        });

        var pictures = new SpritePictures();
        pictures.ReadAhead(sprite);
        var first = Painted(canvas => pictures.Paint(canvas, sprite));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var later = Painted(canvas => pictures.Paint(canvas, sprite));

        Assert.Contains(expected, texel => texel != 0);
        Assert.Equal(expected, first);
        Assert.Equal(expected, later);
    }

    [Fact]
    public void A_sprite_shown_at_a_new_size_keeps_the_size_it_had_until_the_new_one_is_painted_beside_the_frames()
    {
        using var rig = new AtlasRig();
        var (host, island, button, atlas) = (rig.Host, rig.Island, rig.Button, rig.Atlas);

        var small = atlas.Sprite(island, 0.5f);
        var smallWidth = Width(small);
        var meanwhile = atlas.Sprite(island, 1);
        var firstShownWidth = Width(atlas.Sprite(button, 1));
        host.Step();
        var largeWidth = Width(atlas.Sprite(island, 1));

        Assert.Equal(small, meanwhile);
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
        atlas.PaintAhead(island, 1);
        var ahead = atlas.Sprite(island, 1);
        Assert.Equal(0, atlas.PaintedHere);

        var shown = atlas.Sprite(button, 1);
        Assert.Equal(1, atlas.PaintedHere);
        Assert.Equal(button.Size.X / island.Size.X, (shown.Max.X - shown.Min.X) / (ahead.Max.X - ahead.Min.X), 0.02);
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
        Assert.Equal((large, 2), (larger, atlas.PaintedHere));
        Assert.Equal(button1, atlas.Sprite(button, 1));

        // A sprite that has not been shown has the atlas make room on a fresh page: what it has just shown and has room
        // for there is moved texel for texel, and is not painted again.
        var shown = rig.Texels(button1);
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

        atlas.Sprite(island, 1);
        var before = rig.Texels(atlas.Sprite(button, 1));
        var pages = new List<Size>();
        for (var frame = 0; frame < 400; frame++)
        {
            host.Step();
            atlas.Sprite(button, 1);
            atlas.Tidy();
            pages.Add(atlas.Page);
        }

        // It looks only once what it shows has settled, and then once.
        Assert.Equal([new Size(2048, 2048), new Size(1024, 1024)], pages.Distinct());
        Assert.InRange(pages.IndexOf(new Size(1024, 1024)), 290, 310);
        Assert.Equal(before, rig.Texels(atlas.Sprite(button, 1)));
        Assert.Equal(2, atlas.PaintedHere);

        atlas.Sprite(island, 1);
        Assert.Equal(3, atlas.PaintedHere);
    }

    // An atlas on a window of its own, with a large sprite and a small one to put in it.
    private sealed class AtlasRig : IDisposable
    {
        private readonly GlWindow _window = Offscreen.Open(nameof(PictureFileTests)).Window;
        private readonly QuadBatch _quads;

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
            var page = new uint[texture.Size.Width * texture.Size.Height];
            texture.Bind();
            gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, page.AsSpan());

            var side = new Vector2(texture.Size.Width, texture.Size.Height);
            var (min, max) = (place.Min * side, place.Max * side);
            var (left, top, width) = ((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X - min.X));
            return [.. Enumerable.Range(top, (int)MathF.Round(max.Y - min.Y)).SelectMany(row => page.AsSpan((row * texture.Size.Width) + left, width).ToArray())];
        }

        public void Dispose()
        {
            Host.Dispose();
            _window.Dispose();
        }
    }

    private static byte[] Painted(Action<SKCanvas> paint)
    {
        using var picture = new SKBitmap(96, 96, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear();
            canvas.Scale(picture.Width, picture.Height);
            paint(canvas);
        }

        return picture.GetPixelSpan().ToArray();
    }
}
