using SDL;

namespace Tovrenna.Desktop.Tests;

/// <summary>A window that nobody sees, whose context draws the game at its first size into a texture.</summary>
internal static class Offscreen
{
    private static readonly Size WindowSize = new(540, 960);

    public static (GlWindow Window, Surface Output) Open(string title)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var window = new GlWindow(title);
        return (window, new TextureCanvas(window.Gl, TextureSlot.Picture).Sized(WindowSize));
    }
}
