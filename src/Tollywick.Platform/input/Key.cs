namespace Tollywick.Platform;

/// <summary>
/// The keyboard keys and controller buttons the game listens to. A recording keeps them by
/// number, so new ones go at the end.
/// </summary>
public enum Key
{
    None,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    F,
    C,
    Escape,
    Tab,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    F11,
    Space,
    Return,

    // A controller's buttons by their place on the pad, whatever their label: south is the
    // Xbox pad's A, the PlayStation pad's cross and the Nintendo pad's B.
    PadSouth,
    PadEast,
    PadWest,
    PadNorth,
    PadLeftShoulder,
    PadRightShoulder,
    PadLeftTrigger,
    PadRightTrigger,
    PadStart,

    // The d-pad's and the left stick's four ways.
    PadUp,
    PadDown,
    PadLeft,
    PadRight,

    // Catching the gift ball: the keyboard's G and the pad's back (view, select, minus) button.
    G,
    PadBack,
}
