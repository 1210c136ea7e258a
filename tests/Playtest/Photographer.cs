using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Tovrenna.Desktop.Rendering;
using Tovrenna.Desktop.Windowing;

namespace Tovrenna.Playtest;

/// <summary>Draws a runtime with the game's own renderer and no display. Keep to one, and to the thread that made it.</summary>
internal sealed class Photographer : IDisposable
{
    private readonly GlWindow _window;
    private readonly FrameRenderer _renderer;
    private readonly TextureCanvas _film;

    public Photographer()
    {
        if (OperatingSystem.IsLinux())
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var typeface = Task.Run(() => new Typeface());
        _window = new GlWindow(nameof(Photographer));
        _renderer = new FrameRenderer(_window, typeface.Result);
        _film = new TextureCanvas(_window.Gl, TextureSlot.Picture);
    }

    /// <inheritdoc cref="FrameRenderer.IsSparing"/>
    public bool IsSparing
    {
        get => _renderer.IsSparing;
        set => _renderer.IsSparing = value;
    }

    /// <summary>Draws the runtime as it stands, at its screen size, and waits until the drawing is done.</summary>
    public Size Draw(Runtime runtime, bool isStill = false)
    {
        var size = new Size((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        _renderer.Draw(runtime, _film.Sized(size), isStill);
        _window.Gl.Finish();
        return size;
    }

    public SKBitmap Take(Runtime runtime)
    {
        var size = Draw(runtime, isStill: true);
        var picture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _film.Sized(size).Bind(_window.Gl);
        for (var y = 0; y < size.Height; y++)
        {
            var row = picture.GetPixelSpan(0, size.Height - 1 - y);
            _window.Gl.ReadPixels(0, y, (uint)size.Width, 1, GLEnum.Rgba, GLEnum.UnsignedByte, row);
        }

        return picture;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
