using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tovrenna.Desktop.Windowing;

/// <summary>There is no display, or it cannot do OpenGL 3.3.</summary>
internal sealed class DisplayException(string message) : Exception(message);

/// <summary>A window with an OpenGL 3.3 context that is current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const int TITLE_BAR_HEIGHT = 48;

    private static readonly Vector2 PreferredSize = new(540, 960);
    private static readonly Size MinimumSize = new(225, 400);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    public GlWindow(string title)
    {
        // Left to itself, SDL answers a missing display by drawing where nobody can see it. The environment still overrides this.
        if (OperatingSystem.IsLinux())
        {
            var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11";
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }

        // Under a window manager, X11's extended input reports a short click twice, and as late as the machine is busy.
        // Only a touch screen is worth that; without one a pen still works, as a mouse.
        var hasTouchScreen = HasLinuxTouchScreen();
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", hasTouchScreen ? "1" : "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"no display was found ({SDL_GetError()})");
        EchoesClicks = hasTouchScreen && SDL_GetCurrentVideoDriver() == "x11";

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        var usableHeight = SDL_GetDisplayUsableBounds(display, &usable) ? usable.h : int.MaxValue;
        var size = FirstSize(SDL_GetDisplayContentScale(display), usableHeight);
        _window = SDL_CreateWindow(title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window is null || (_context = SDL_GL_CreateContext(_window)) is null)
            throw new DisplayException($"OpenGL 3.3 is not available ({SDL_GetError()})");

        SDL_SetWindowMinimumSize(_window, MinimumSize.Width, MinimumSize.Height);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Whether one click of the mouse may arrive as two.</summary>
    public bool EchoesClicks { get; }

    public Surface Surface
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Surface(0, new Size(Math.Max(width, 1), Math.Max(height, 1)));
        }
    }

    /// <summary>The size in points, which look alike on displays of any density.</summary>
    public Vector2 Points => new Vector2(Surface.Size.Width, Surface.Size.Height) / PixelsPerPoint;

    /// <summary>While it is on, typed characters arrive as text and a touch screen shows its keyboard.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (value != field)
                _ = (field = value) ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private float PixelsPerPoint => SDL_GetWindowDisplayScale(_window) is > 0 and var scale ? scale : 1;

    /// <summary>The preferred size at the display's scale, shrunk in proportion until it fits with its title bar.</summary>
    public static Size FirstSize(float contentScale, int usableHeight)
    {
        var scale = contentScale > 0 ? contentScale : 1;
        var height = Math.Max(Math.Min(PreferredSize.Y * scale, usableHeight - (TITLE_BAR_HEIGHT * scale)), MinimumSize.Height);
        return new Size((int)MathF.Round(height * PreferredSize.X / PreferredSize.Y), (int)height);
    }

    /// <summary>From an event's coordinates to points from the bottom left.</summary>
    public Vector2 ToPoints(float x, float y)
    {
        var fromTop = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window) / PixelsPerPoint;
        return fromTop with { Y = Points.Y - fromTop.Y };
    }

    public void SetIcon(SKBitmap picture)
    {
        var icon = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>What the window system last said of the window: shown, minimised, focused and so on.</summary>
    public SDL_WindowFlags Flags => SDL_GetWindowFlags(_window);

    /// <summary>
    /// A context of its own for another thread, which draws only into framebuffers of its own; this window's stays
    /// current here. It has a hidden window of its own, as a display may let a window be current on one thread only.
    /// Null if the display gives no second one.
    /// </summary>
    public GlContext? CreateContext()
    {
        var hidden = SDL_CreateWindow((byte*)null, 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = hidden is null ? null : SDL_GL_CreateContext(hidden);
        SDL_GL_MakeCurrent(_window, _context);
        return context is null ? null : new GlContext(hidden, context);
    }

    public void Show() => SDL_ShowWindow(_window);

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose() => SDL_Quit();

    // SDL could say, but only once it has chosen its input for good. The kernel marks such a device "direct", in bit 1.
    private static bool HasLinuxTouchScreen()
    {
        const string DEVICES = "/proc/bus/input/devices";
        const string PROPERTIES = "B: PROP=";
        return File.Exists(DEVICES) && File.ReadLines(DEVICES).Any(line =>
            line.StartsWith(PROPERTIES, StringComparison.Ordinal) && (Convert.ToInt64(line[PROPERTIES.Length..], 16) & 2) != 0);
    }
}

/// <summary>
/// An OpenGL context for a thread other than the window's: <see cref="Release"/> it on that thread, then dispose of it
/// on the window's.
/// </summary>
internal sealed unsafe class GlContext(SDL_Window* window, SDL_GLContextState* context) : IDisposable
{
    /// <summary>Makes it current on the calling thread; null if it cannot be.</summary>
    public GL? MakeCurrent() => SDL_GL_MakeCurrent(window, context) ? GL.GetApi(name => SDL_GL_GetProcAddress(name)) : null;

    public void Release()
    {
        SDL_GL_MakeCurrent(null, null);
        SDL_GL_DestroyContext(context);
    }

    public void Dispose() => SDL_DestroyWindow(window);
}
