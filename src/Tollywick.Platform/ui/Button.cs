namespace Tollywick.Platform;

/// <summary>
/// Calls its listeners when pressed while interactable. The press is caught by the graphic
/// of the button's object or of one of its children; a button that is not interactable still
/// swallows the press, as a greyed-out button does.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = new();
    private readonly List<Action> refusedListeners = new();

    public bool interactable = true;

    /// <summary>Drawn greyed while not interactable; off for buttons such as an open tab, which are the current choice rather than unavailable.</summary>
    public bool showsDisabledLook = true;

    /// <summary>After its own listeners run, the press also reaches the world (the play field's tap area).</summary>
    public bool passesPressToWorld;

    /// <summary>Presses this button received while interactable.</summary>
    public int clickCount { get; private set; }

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Told of a press the button swallowed because it was not interactable, so it can answer with a look.</summary>
    public void AddRefusedListener(Action listener) => refusedListeners.Add(listener);

    /// <summary>What a press does: the listeners run only while the button is interactable and active.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }
        // A press may come from outside the frame (a tool or a test presses it directly).
        using var scope = scene.Enter();
        if (!interactable)
        {
            for (var i = 0; i < refusedListeners.Count; i++)
            {
                refusedListeners[i]();
            }
            return;
        }
        clickCount++;
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
