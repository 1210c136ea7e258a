using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_WindowFlags;

namespace Tovrenna.Desktop.Windowing;

/// <summary>
/// Keeps the runtime's focus true to the window. Focus events alone do not: a window that is minimised or covered
/// before it has been given focus is never told it lost it. So a minimised or hidden window has left, whatever was
/// reported, and once the window is shown its focus is whatever the window system says after each batch of events.
/// </summary>
/// <param name="left">Called each time the window loses focus.</param>
internal sealed class WindowFocus(Runtime runtime, Action left)
{
    private const SDL_WindowFlags GONE = SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN;

    private bool _isShown;

    /// <summary>Takes each event in turn, so that input later in the same batch is judged by the focus it came with.</summary>
    public void Hear(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_WINDOW_SHOWN:
                _isShown = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                SetFocus(false);
                break;
        }
    }

    /// <summary>After a batch of events the window's own state has the last word; until it is shown it has none.</summary>
    public void Settle(SDL_WindowFlags window)
    {
        if (_isShown)
            SetFocus((window & (SDL_WINDOW_INPUT_FOCUS | GONE)) == SDL_WINDOW_INPUT_FOCUS);
    }

    private void SetFocus(bool hasFocus)
    {
        var hadFocus = runtime.HasFocus;
        runtime.SetFocus(hasFocus);
        if (hadFocus && !runtime.HasFocus)
            left();
    }
}
