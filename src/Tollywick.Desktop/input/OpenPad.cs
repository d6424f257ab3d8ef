using SDL;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>One controller the game has open, with its stick's and triggers' state.</summary>
public sealed unsafe class OpenPad
{
    public OpenPad(SDL_Gamepad* handle)
    {
        Handle = handle;
        Look = PadMap.ToLook(SDL3.SDL_GetGamepadType(handle));
    }

    public SDL_Gamepad* Handle { get; }

    public PadLook Look { get; }

    /// <summary>The left stick's four ways (up, down, left, right) and the two triggers.</summary>
    private readonly AxisPress[] ways = [new(), new(), new(), new(), new(), new()];

    /// <summary>The key a move of one of the pad's axes presses, or <see cref="Key.None"/>.</summary>
    public Key Moved(SDL_GamepadAxis axis, short value) => axis switch
    {
        // SDL's y grows downwards.
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => Either(0, Key.PadUp, -value, 1, Key.PadDown, value),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => Either(2, Key.PadLeft, -value, 3, Key.PadRight, value),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => ways[4].Pressed(value) ? Key.PadLeftTrigger : Key.None,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => ways[5].Pressed(value) ? Key.PadRightTrigger : Key.None,
        _ => Key.None,
    };

    private Key Either(int first, Key firstKey, int firstValue, int second, Key secondKey, int secondValue)
    {
        var a = ways[first].Pressed(firstValue);
        var b = ways[second].Pressed(secondValue);
        return a ? firstKey : b ? secondKey : Key.None;
    }
}
