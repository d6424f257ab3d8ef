using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>Everything the player did since the last frame, in the order it happened.</summary>
public sealed class InputFrame
{
    /// <summary>Game screen points (origin bottom left, y up), one per press.</summary>
    public readonly List<Vector2> taps = new(64);

    public readonly List<KeyPress> keys = new(16);

    /// <summary>Controller buttons, and the stick's and triggers' pushes, in the order they came.</summary>
    public readonly List<Key> padKeys = new(16);

    /// <summary>The labels of the pad pressed last. Kept from frame to frame.</summary>
    public PadLook padLook;

    /// <summary>Files dropped on the window.</summary>
    public readonly List<string> droppedFiles = new(1);

    public readonly List<AppTransition> transitions = new(4);

    public bool quitRequested;

    /// <summary>Where the pointer rests, in game screen points; null once it left the window or the game's view. Kept from frame to frame.</summary>
    public Vector2? pointer;

    public void Clear()
    {
        taps.Clear();
        keys.Clear();
        padKeys.Clear();
        transitions.Clear();
        droppedFiles.Clear();
        quitRequested = false;
    }
}
