using System.Numerics;
using SDL;

namespace Tollywick.Desktop;

/// <summary>Everything the player did since the last frame, in the order it happened.</summary>
public sealed class InputFrame
{
    /// <summary>Game screen points (origin bottom left, y up), one per press.</summary>
    public readonly List<Vector2> Taps = new(64);

    public readonly List<SDL_Keycode> Keys = new(16);

    public readonly List<AppTransition> Transitions = new(4);

    public bool QuitRequested;

    public void Clear()
    {
        Taps.Clear();
        Keys.Clear();
        Transitions.Clear();
        QuitRequested = false;
    }
}
