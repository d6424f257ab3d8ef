using SDL;

namespace Tollywick.Desktop;

/// <summary>A key going down, with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(SDL_Keycode Code, SDL_Keymod Modifiers)
{
    public bool Control => (Modifiers & SDL_Keymod.SDL_KMOD_CTRL) != 0;
}
