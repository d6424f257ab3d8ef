using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// A controller made by the game itself, through SDL's virtual joysticks, and worked by lines on
/// standard input: <c>attach xbox</c> (or <c>playstation</c>, <c>nintendo</c>) plugs it in,
/// <c>detach</c> pulls it out, <c>down a</c> and <c>up a</c> press and release a button by SDL's
/// name for it (a is the south button, b east, x west, y north; start, leftshoulder, dpup...),
/// <c>axis leftx -32768</c> moves an axis (leftx, lefty, lefttrigger, righttrigger). One line
/// is taken each frame, so a press and its release never meet in one frame; each is logged as it
/// is taken, and so is every rumble the game asks of it. Scripts and the window tests play with it.
/// </summary>
public sealed unsafe class VirtualPad : IDisposable
{
    /// <summary>What the pad reports itself as, so SDL names its kind as it would a real one of the make.</summary>
    private static readonly Dictionary<string, (ushort vendor, ushort product, string name)> makes = new(StringComparer.Ordinal)
    {
        ["xbox"] = (0x045E, 0x02EA, "Virtual Xbox pad"),
        ["playstation"] = (0x054C, 0x0CE6, "Virtual PlayStation pad"),
        ["nintendo"] = (0x057E, 0x2009, "Virtual Nintendo pad"),
    };

    private static FileLog? rumbleLog;

    private readonly FileLog log;
    private readonly ConcurrentQueue<string> lines = new();
    private SDL_JoystickID id;
    private SDL_Joystick* joystick;

    public VirtualPad(FileLog log)
    {
        this.log = log;
        rumbleLog = log;
        var reader = new Thread(Read) { IsBackground = true, Name = "Virtual pad script" };
        reader.Start();
    }

    private void Read()
    {
        while (Console.In.ReadLine() is { } line)
        {
            lines.Enqueue(line.Trim());
        }
    }

    /// <summary>Takes the next line of the script, if one came.</summary>
    public void Step()
    {
        if (!lines.TryDequeue(out var line) || line.Length == 0)
        {
            return;
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var done = words switch
        {
            ["attach", var make] => Attach(make),
            ["detach"] => Detach(),
            ["down", var button] => SetButton(button, true),
            ["up", var button] => SetButton(button, false),
            ["axis", var axis, var value] => SetAxis(axis, value),
            _ => false,
        };
        log.Write((done ? "Virtual controller: " : "Virtual controller did not take: ") + line);
    }

    private bool Attach(string make)
    {
        if (joystick != null || !makes.TryGetValue(make, out var kind))
        {
            return false;
        }
        var name = Marshal.StringToCoTaskMemUTF8(kind.name);
        try
        {
            var desc = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                vendor_id = kind.vendor,
                product_id = kind.product,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
                name = (byte*)name,
                Rumble = &Rumbled,
            };
            id = SDL_AttachVirtualJoystick(&desc);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
        joystick = id == 0 ? null : SDL_OpenJoystick(id);
        return joystick != null;
    }

    private bool Detach()
    {
        if (joystick == null)
        {
            return false;
        }
        SDL_CloseJoystick(joystick);
        joystick = null;
        return SDL_DetachVirtualJoystick(id);
    }

    private bool SetButton(string name, bool down) =>
        joystick != null && SDL_GetGamepadButtonFromString(name) is var button && button != SDL_GamepadButton.SDL_GAMEPAD_BUTTON_INVALID
        && SDL_SetJoystickVirtualButton(joystick, (int)button, down);

    private bool SetAxis(string name, string value) =>
        joystick != null && SDL_GetGamepadAxisFromString(name) is var axis && axis != SDL_GamepadAxis.SDL_GAMEPAD_AXIS_INVALID
        && short.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var position)
        && SDL_SetJoystickVirtualAxis(joystick, (int)axis, position);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Rumbled(IntPtr userdata, ushort low, ushort high)
    {
        // SDL stops a rumble by asking for none; only the asks for one are the game's.
        if (low != 0 || high != 0)
        {
            rumbleLog?.Write($"Virtual controller rumbled: low {low}, high {high}");
        }
        return true;
    }

    public void Dispose() => Detach();
}
