using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The controllers plugged in, at the start or at any time later, through SDL's gamepad API.
/// Their buttons, the left stick and the triggers become the game's keys; the pad pressed last
/// is the one in use, whose labels the prompts show and which rumbles for a haptic, until the
/// mouse or the keyboard is used again.
/// </summary>
public sealed unsafe class Gamepads : IDisposable
{
    /// <summary>A haptic at full strength asks for this share of the motors' range; the game's ticks are light.</summary>
    private const float rumbleShare = 0.5f;
    private const uint rumbleMilliseconds = 60;

    private readonly FileLog log;
    private readonly Dictionary<SDL_JoystickID, OpenPad> pads = new();
    private readonly bool ready;
    private OpenPad? inUse;

    public Gamepads(FileLog log)
    {
        this.log = log;
        ready = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        if (!ready)
        {
            log.Write("Controllers are off: " + SDL_GetError());
        }
    }

    /// <summary>Takes a controller event into the frame; false for any other event.</summary>
    public bool Take(in SDL_Event e, InputFrame frame)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Close(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN when pads.TryGetValue(e.gbutton.which, out var pad):
                Press(pad, PadMap.ToKey((SDL_GamepadButton)e.gbutton.button), frame);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when pads.TryGetValue(e.gaxis.which, out var pad):
                Press(pad, pad.Moved((SDL_GamepadAxis)e.gaxis.axis, e.gaxis.value), frame);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The mouse or the keyboard was used: no pad is in use until one is pressed again.</summary>
    public void PutDown() => inUse = null;

    /// <summary>A short rumble of the pad in use at a haptic's strength (0..1); false when no pad is in use or it cannot rumble.</summary>
    public bool Rumble(float strength)
    {
        if (inUse == null)
        {
            return false;
        }
        var motor = (ushort)(Math.Clamp(strength * rumbleShare, 0f, 1f) * ushort.MaxValue);
        return SDL_RumbleGamepad(inUse.Handle, motor, motor, rumbleMilliseconds);
    }

    private void Press(OpenPad pad, Tollywick.Platform.Key key, InputFrame frame)
    {
        if (key == Tollywick.Platform.Key.None)
        {
            return;
        }
        inUse = pad;
        frame.padLook = pad.Look;
        frame.padKeys.Add(key);
    }

    private void Open(SDL_JoystickID id)
    {
        if (!ready || pads.ContainsKey(id))
        {
            return;
        }
        var handle = SDL_OpenGamepad(id);
        if (handle == null)
        {
            log.Write("A controller could not be opened: " + SDL_GetError());
            return;
        }
        var pad = new OpenPad(handle);
        pads.Add(id, pad);
        log.Write($"Controller plugged in: {SDL_GetGamepadName(handle) ?? "unnamed"}, {pad.Look} buttons");
    }

    private void Close(SDL_JoystickID id)
    {
        if (!pads.Remove(id, out var pad))
        {
            return;
        }
        if (inUse == pad)
        {
            inUse = null;
        }
        SDL_CloseGamepad(pad.Handle);
        log.Write("Controller unplugged");
    }

    public void Dispose()
    {
        foreach (var pad in pads.Values)
        {
            SDL_CloseGamepad(pad.Handle);
        }
        pads.Clear();
        if (ready)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        }
    }
}
