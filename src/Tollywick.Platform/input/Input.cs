using System.Numerics;

namespace Tollywick.Platform;

/// <summary>
/// What the pointer, the keyboard and a controller did this frame. Presses arrive as events from the host; each
/// frame takes at most one press, and the rest wait for the following frames, so a burst of
/// fast clicks is spread over frames and none is lost.
/// </summary>
public sealed class Input
{
    private readonly Queue<Vector2> pendingPresses = new();
    private readonly List<Key> pendingKeys = new();
    private readonly List<Key> keysThisFrame = new();

    /// <summary>True when this frame's press reached the world (no interface element caught it).</summary>
    private bool pointerDownInWorld;

    /// <summary>Screen position of the latest press, canvas units, y up, depth 0.</summary>
    public Vector3 mousePosition { get; private set; }

    public bool shiftHeld { get; set; }

    /// <summary>Where the pointer rests (canvas units, y up), set by the host; null while it is off the game or the device has none.</summary>
    public Vector2? pointerPosition { get; set; }

    public bool controlHeld { get; set; }

    /// <summary>True from a controller's button on until the pointer or the keyboard is used again: the prompts show the pad's buttons meanwhile.</summary>
    public bool padInUse { get; private set; }

    /// <summary>Presses the pointer made since the start, not counting the game's own.</summary>
    public int pointerPresses { get; private set; }

    /// <summary>The labels of the controller in use, set by the host.</summary>
    public PadLook padLook { get; set; }

    /// <summary>Presses waiting for a frame.</summary>
    public int queuedPresses => pendingPresses.Count;

    public bool GetMouseButtonDown(int button) => button == 0 && pointerDownInWorld;

    public bool GetKeyDown(Key key) => keysThisFrame.Contains(key);

    /// <summary>Host side: one pointer press at a screen point (canvas units, y up).</summary>
    public void QueuePress(Vector2 screenPoint)
    {
        pendingPresses.Enqueue(screenPoint);
        pointerPresses++;
        padInUse = false;
    }

    /// <summary>A press the game makes for a key or a button that taps, taken as a pointer's would be.</summary>
    public void QueueGamePress(Vector2 screenPoint) => pendingPresses.Enqueue(screenPoint);

    /// <summary>Host side: one key or controller button went down.</summary>
    public void QueueKey(Key key)
    {
        pendingKeys.Add(key);
        padInUse = key >= Key.PadSouth;
    }

    internal bool TakePress(out Vector2 screenPoint)
    {
        pointerDownInWorld = false;
        keysThisFrame.Clear();
        keysThisFrame.AddRange(pendingKeys);
        pendingKeys.Clear();
        if (pendingPresses.Count == 0)
        {
            screenPoint = default;
            return false;
        }
        screenPoint = pendingPresses.Dequeue();
        mousePosition = new Vector3(screenPoint, 0f);
        return true;
    }

    internal void PressReachedWorld() => pointerDownInWorld = true;
}
