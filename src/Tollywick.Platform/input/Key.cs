namespace Tollywick.Platform;

/// <summary>The keyboard keys the game listens to.</summary>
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
}
