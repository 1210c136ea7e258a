/*
 * Translates SDL key codes with a single switch, through which EventPump passes each key press and
 * release before queueing it.
 */
using Kelvadan.Engine.Input;
using SDL;
using static SDL.SDL_Keycode;

namespace Tovrenna.Desktop.Windowing;

/// <summary>Names SDL's keys in the engine's terms.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Null makes EventPump ignore the key. The ranges count from their first key, so SDLK_C gives
    /// Key.A + 2; Key must keep its letters, digits and function keys consecutive.
    /// </summary>
    public static Key? Find(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        _ => null,
    };
}
