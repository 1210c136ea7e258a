/*
 * Drain polls SDL until its queue is empty and passes each event to Handle, which tells
 * WindowFocus of it first and then queues any input on the runtime's InputSystem, with positions
 * in points from the bottom left. Once the batch is through, the window's own flags settle the
 * focus. WindowHost drains once per turn of its loop, before it reads IsCloseRequested and runs a
 * frame; while paused it sleeps in WaitForEvent instead.
 */
using Kelvadan.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tovrenna.Desktop.Windowing;

/// <summary>Hands the window's events to the engine, in the order they happened.</summary>
internal sealed unsafe class EventPump
{
    private readonly GlWindow _window;
    private readonly Runtime _runtime;
    private readonly InputSystem _input;
    private readonly ClickEchoFilter _leftButton;
    private readonly WindowFocus _focus;
    /// <summary>
    /// Pen motion and touch events carry no pressure of their own, so the last axis reading is kept
    /// here and sent with them.
    /// </summary>
    private float _penPressure;

    public EventPump(GlWindow window, Runtime runtime)
    {
        (_window, _runtime, _input) = (window, runtime, runtime.Input);
        _leftButton = new ClickEchoFilter(window.EchoesClicks);
        // Losing focus lets the button go: a release that never arrives would leave IsDown true,
        // and the filter would then drop the next press as no change.
        _focus = new WindowFocus(runtime, left: _leftButton.LetGo);

        // Each device is reported once, as itself, and the click that brings the window forward counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public bool IsCloseRequested { get; private set; }

    /// <summary>Takes every event that is waiting; true if the window needs painting again.</summary>
    public bool Drain()
    {
        var isExposed = false;
        for (SDL_Event e; SDL_PollEvent(&e);)
        {
            isExposed |= e.Type is SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            Handle(e);
        }

        _focus.Settle(_window.Flags);
        return isExposed;
    }

    /// <summary>
    /// Given null, SDL leaves the event in its queue, so the next Drain still sees what ended the
    /// wait.
    /// </summary>
    public void WaitForEvent(TimeSpan timeout) => SDL_WaitEventTimeout(null, (int)timeout.TotalMilliseconds);

    private void Handle(in SDL_Event e)
    {
        _focus.Hear(e.Type);
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;

            // Without focus no frame may run to take them, and they would pile up.
            case SDL_EVENT_MOUSE_MOTION when _runtime.HasFocus:
                _input.QueueMouse(_window.ToPoints(e.motion.x, e.motion.y), _leftButton.IsDown);
                break;
            case SDL_EVENT_PEN_MOTION when _runtime.HasFocus:
                var isTouching = (e.pmotion.pen_state & SDL_PenInputFlags.SDL_PEN_INPUT_DOWN) != 0;
                _input.QueuePen(_window.ToPoints(e.pmotion.x, e.pmotion.y), isTouching, _penPressure);
                break;

            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Accept updates IsDown, so it has to run before IsDown is read. Where echoes are
                // expected, a press 30 ms after a release is under the 40 ms limit and dropped;
                // its release then changes nothing and is dropped too.
                if (_leftButton.Accept(e.button.down, (long)e.button.timestamp))
                    _input.QueueMouse(_window.ToPoints(e.button.x, e.button.y), _leftButton.IsDown);
                break;
            case SDL_EVENT_PEN_AXIS when e.paxis.axis == SDL_PenAxis.SDL_PEN_AXIS_PRESSURE:
                _penPressure = e.paxis.value;
                break;
            case SDL_EVENT_PEN_DOWN or SDL_EVENT_PEN_UP:
                _input.QueuePen(_window.ToPoints(e.ptouch.x, e.ptouch.y), e.ptouch.down, _penPressure);
                break;
            // Finger positions are fractions of the window from its top left: (0.25, 0.25) in 400
            // by 800 points becomes (100, 600). Fingers on a trackpad match no case.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED
                when SDL_GetTouchDeviceType(e.tfinger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT:
                var position = new Vector2(e.tfinger.x, 1 - e.tfinger.y) * _window.Points;
                var isDown = e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION;
                // The hash folds SDL's 64-bit id into an int, the same one for each event of a
                // finger.
                _input.QueueTouch(((ulong)e.tfinger.fingerID).GetHashCode(), position, isDown, e.tfinger.pressure);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Find(e.key.key) is { } key:
                _input.QueueKey(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                _input.QueueText(text);
                break;
        }
    }
}
