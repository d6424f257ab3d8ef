using Tollywick.Platform;

namespace Tollywick;

/// <summary>One settings toggle as the panel draws it: its background, its caption and the caption's fixed part.</summary>
public sealed class SettingsButton
{
#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Image buttonBackground;
    public Label buttonText;

    /// <summary>Written before "ON" or "OFF".</summary>
    public string description;
#nullable restore
}
