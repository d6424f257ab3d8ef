using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// One frame as the game meets it, and all a recording keeps of it: its time and what the
/// player did, after the desktop took its own keys. The live window, a recording being played
/// and a scripted session all fill one of these; <see cref="DesktopGame.Play"/> runs it.
/// </summary>
public sealed class SessionFrame
{
    /// <summary>Game screen points (canvas units, y up), one per press.</summary>
    public readonly List<Vector2> taps = new(64);

    /// <summary>Keys that reach the game, in the order they went down.</summary>
    public readonly List<Key> keys = new(16);

    /// <summary>True for a move to the background (focus lost, minimised), false for the return.</summary>
    public readonly List<bool> transitions = new(4);

    public float seconds;

    /// <summary>The frame's time on <see cref="SessionTime"/>'s grid; only recordings and replays keep it.</summary>
    public int ticks;

    public bool shiftHeld;

    public bool controlHeld;

    /// <summary>The labels of the controller in use, which the prompts show.</summary>
    public PadLook padLook;

    public bool quit;

    /// <summary>
    /// The window's shape as width over height in thousandths; it decides what the game shows
    /// and where a wide window's panels stand, so a tap lands where it landed. 0: not told.
    /// </summary>
    public int viewAspect;

    /// <summary>True when the frame holds nothing but its time.</summary>
    public bool Empty => taps.Count == 0 && keys.Count == 0 && transitions.Count == 0 && !quit;

    public void Clear()
    {
        taps.Clear();
        keys.Clear();
        transitions.Clear();
        quit = false;
    }

    /// <summary>Sets the frame's time from whole ticks.</summary>
    public void SetTicks(int frameTicks)
    {
        ticks = frameTicks;
        seconds = SessionTime.Seconds(frameTicks);
    }
}
