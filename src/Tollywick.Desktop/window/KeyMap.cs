/*
 * A stateless lookup from SDL key codes to game keys; EventPump queues the raw codes in KeyPress,
 * so translation is left to whoever reads the frame.
 */
using SDL;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>The SDL keys the game listens to, as the game's own key names.</summary>
public static class KeyMap
{
    /// <summary>
    /// Keypad digits and Enter fold into the main ones, so SDLK_KP_3 gives Key.Alpha3, while any
    /// unlisted code gives Key.None rather than throwing. Modifiers are not seen here: C and Ctrl+C
    /// both give Key.C, and only KeyPress.Control tells them apart.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_UP => Key.UpArrow,
        SDL_Keycode.SDLK_DOWN => Key.DownArrow,
        SDL_Keycode.SDLK_LEFT => Key.LeftArrow,
        SDL_Keycode.SDLK_RIGHT => Key.RightArrow,
        SDL_Keycode.SDLK_F => Key.F,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_G => Key.G,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_1 or SDL_Keycode.SDLK_KP_1 => Key.Alpha1,
        SDL_Keycode.SDLK_2 or SDL_Keycode.SDLK_KP_2 => Key.Alpha2,
        SDL_Keycode.SDLK_3 or SDL_Keycode.SDLK_KP_3 => Key.Alpha3,
        SDL_Keycode.SDLK_4 or SDL_Keycode.SDLK_KP_4 => Key.Alpha4,
        SDL_Keycode.SDLK_F11 => Key.F11,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        _ => Key.None,
    };
}
