using SDL;
using Tollywick.Platform;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Turns what the window collected into the frame the game runs: the desktop's own keys are
/// done here and go no further. While recording, the frame time is put on the recording's grid
/// and each tap on its tenths, so the frame played is exactly the frame kept.
/// </summary>
public static class WindowFrame
{
    public static void Fill(SessionFrame frame, InputFrame input, bool quit, float seconds, int viewAspect, DesktopCommands commands, SessionTime? recordedTime)
    {
        frame.Clear();
        frame.quit = quit;
        frame.viewAspect = viewAspect;
        if (recordedTime != null)
        {
            frame.SetTicks(recordedTime.Next(seconds));
        }
        else
        {
            frame.seconds = seconds;
        }
        for (var i = 0; i < input.transitions.Count; i++)
        {
            frame.transitions.Add(input.transitions[i] == AppTransition.Background);
        }
        var mods = SDL_GetModState();
        frame.shiftHeld = (mods & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        frame.controlHeld = (mods & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        for (var i = 0; i < input.keys.Count; i++)
        {
            var press = input.keys[i];
            if (commands.TryHandle(press))
            {
                continue;
            }
            var key = KeyMap.ToKey(press.Code);
            if (key != Key.None)
            {
                frame.keys.Add(key);
            }
        }
        frame.keys.AddRange(input.padKeys);
        frame.padLook = input.padLook;
        for (var i = 0; i < input.taps.Count; i++)
        {
            frame.taps.Add(recordedTime == null ? input.taps[i] : SessionWriter.AsRecorded(input.taps[i]));
        }
    }

    /// <summary>In a replay the player's keys reach only the desktop (full screen); the game plays the recording.</summary>
    public static void TakeDesktopKeys(InputFrame input, DesktopCommands commands)
    {
        for (var i = 0; i < input.keys.Count; i++)
        {
            commands.TryHandle(input.keys[i]);
        }
    }
}
