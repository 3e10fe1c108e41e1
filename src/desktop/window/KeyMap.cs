/*
 * Translates SDL scancodes, which name a key's place on the keyboard and not the letter that the
 * user's layout prints there; places without a counterpart become Key.None, which WindowEvents
 * drops.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Kavo.Desktop;

/// <summary>The engine's names for SDL's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The ranges rely on both enums running in step. SDL puts 0 after 9, so the 0 key becomes
    /// Key.Digit1 + 9.
    /// </summary>
    public static Key KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.Digit1 + (place - SDL_SCANCODE_1),
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        _ => Key.None,
    };
}
