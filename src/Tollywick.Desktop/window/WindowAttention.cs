namespace Tollywick.Desktop;

/// <summary>How much of the player's eye the window has, as SDL reports it.</summary>
public enum WindowAttention
{
    Focused,
    Unfocused,

    /// <summary>Minimised, unmapped, covered or on another workspace: nothing drawn would be seen.</summary>
    Hidden,
}
