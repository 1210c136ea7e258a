/*
 * Fills each page from left to right and top to bottom, then passes it to the album, which writes
 * and disposes of it. Pictures are disposed of here once drawn, so callers must not use them
 * again. No cells means no page.
 */
using SkiaSharp;

namespace Tovrenna.Playtest;

/// <summary>Lays captioned pictures of one size out in a grid, over as many numbered pages as they need.</summary>
internal static class ContactSheet
{
    private const int CAPTION_HEIGHT = 20;

    public static void Save(Album album, string name, int columns, int rows, IEnumerable<(string Caption, SKBitmap Picture)> cells)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (number, page) in cells.Chunk(columns * rows).Index())
        {
            // The first picture sets the cell size for its whole page.
            var (width, height) = (page[0].Picture.Width + 2, page[0].Picture.Height + CAPTION_HEIGHT);
            // The last page shrinks to fit: with 5 columns, 7 pictures take 5 by 2 cells, and 3
            // take 3 by 1.
            var sheet = new SKBitmap(width * Math.Min(columns, page.Length), height * (((page.Length - 1) / columns) + 1));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x30, 0x28, 0x24));
            foreach (var (index, (caption, picture)) in page.Index())
            {
                var (x, y) = (index % columns * width, index / columns * height);
                canvas.DrawBitmap(picture, x, y, SKSamplingOptions.Default);
                canvas.DrawText(caption, x + 3, y + height - 5, SKTextAlign.Left, font, ink);
                picture.Dispose();
            }

            album.Add($"{name}-{number + 1}", sheet);
        }
    }
}
