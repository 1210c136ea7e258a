using SkiaSharp;

namespace Tovrenna.Playtest;

/// <summary>Lines of equal x and of equal z on the ground of a picture, every five units, so that a spot can be read off it.</summary>
internal static class SpotGrid
{
    private const int STEP = 5;
    private const int LABELLED = 10;

    /// <summary>A copy of the picture, which the camera took at the runtime's screen size, with the grid drawn over it.</summary>
    public static SKBitmap Over(SKBitmap picture, Camera camera)
    {
        var copy = picture.Copy();
        using var canvas = new SKCanvas(copy);
        using var thin = new SKPaint { Color = new SKColor(255, 255, 255, 90), StrokeWidth = 1, IsAntialias = true };
        using var thick = new SKPaint { Color = new SKColor(255, 255, 255, 170), StrokeWidth = 2, IsAntialias = true };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 15);

        Vector2[] corners = [.. new[] { Vector2.Zero, new(1, 0), Vector2.One, new(0, 1) }
            .Select(corner => OnGround(camera, corner * new Vector2(picture.Width, picture.Height)))];
        Vector2 least = corners.Aggregate(Vector2.Min), most = corners.Aggregate(Vector2.Max);
        for (var x = Step(least.X); x <= most.X; x += STEP)
            Line(new Vector3(x, 0, least.Y), new Vector3(x, 0, most.Y), $"x {x}");
        for (var z = Step(least.Y); z <= most.Y; z += STEP)
            Line(new Vector3(least.X, 0, z), new Vector3(most.X, 0, z), $"z {z}");
        return copy;

        void Line(Vector3 from, Vector3 to, string label)
        {
            SKPoint start = Pixel(from), end = Pixel(to);
            var isLabelled = int.Parse(label[2..], System.Globalization.CultureInfo.InvariantCulture) % LABELLED == 0;
            canvas.DrawLine(start, end, isLabelled ? thick : thin);
            if (!isLabelled)
                return;
            // At the middle of the line's stretch across the picture, where it is sure to be seen.
            var middle = Pixel((from + to) / 2);
            canvas.DrawText(label, middle.X + 4, middle.Y - 4, SKTextAlign.Left, font, ink);
        }

        SKPoint Pixel(Vector3 point)
        {
            var screen = camera.WorldToScreen(point);
            return new SKPoint(screen.X, picture.Height - screen.Y);
        }
    }

    private static int Step(float from) => (int)MathF.Ceiling(from / STEP) * STEP;

    // Where the ray through a pixel, counted from the top left, meets y = 0.
    private static Vector2 OnGround(Camera camera, Vector2 pixel)
    {
        var eye = camera.Transform.Position;
        var far = camera.ScreenToWorld(new Vector3(pixel.X, Runtime.Current.ScreenSize.Y - pixel.Y, camera.Far));
        var share = eye.Y / Math.Max(eye.Y - far.Y, 1e-3f);
        return Vector3.Lerp(eye, far, Math.Min(share, 1)).XZ();
    }
}
