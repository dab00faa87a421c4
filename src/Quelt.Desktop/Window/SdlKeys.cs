/*
 * Turns SDL key codes into the engine's Key values and tells which keys act again while held.
 * WindowHost.HandleKey drops Key.Unknown, and for a repeat that Repeats allows it queues a release
 * before the new press.
 */
using SDL;

namespace Quelt.Desktop.Window;

/// <summary>The keys the game knows, from SDL's key codes.</summary>
static class SdlKeys
{
    /// <summary>
    /// Keypad Enter counts as Return, and AC Back as Escape. Letters and digits give Unknown, since
    /// typed text reaches the game as a TextEvent.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F3 => Key.F3,
        SDL_Keycode.SDLK_F12 => Key.F12,
        _ => Key.Unknown,
    };

    /// <summary>Keys whose held repeats act again, as in a text field.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
