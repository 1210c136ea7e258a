using Kelvadan.Engine.Hosting;
using SkiaSharp;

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
}
