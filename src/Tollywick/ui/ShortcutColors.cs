using Tollywick.Platform;

namespace Tollywick;

/// <summary>The colours of the key list in the settings panel, the focus ring and the controller's prompts.</summary>
public static class ShortcutColors
{
    public static readonly Color keyListBackground = Color.FromRgb(0x1E2740, 0.85f);
    public static readonly Color keyCaption = Color.FromRgb(0xFFC83D);
    public static readonly Color focusRing = Color.FromRgb(0xFFE45C);
    public static readonly Color promptBadge = Color.FromRgb(0x11182A, 0.9f);
}
