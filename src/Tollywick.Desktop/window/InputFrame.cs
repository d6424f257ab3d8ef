using System.Numerics;

namespace Tollywick.Desktop;

/// <summary>Everything the player did since the last frame, in the order it happened.</summary>
public sealed class InputFrame
{
    /// <summary>Game screen points (origin bottom left, y up), one per press.</summary>
    public readonly List<Vector2> Taps = new(64);

    public readonly List<KeyPress> Keys = new(16);

    /// <summary>Files dropped on the window.</summary>
    public readonly List<string> DroppedFiles = new(1);

    public readonly List<AppTransition> Transitions = new(4);

    public bool QuitRequested;

    public void Clear()
    {
        Taps.Clear();
        Keys.Clear();
        Transitions.Clear();
        DroppedFiles.Clear();
        QuitRequested = false;
    }
}
