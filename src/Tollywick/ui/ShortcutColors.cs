using Tollywick.Platform;

namespace Tollywick;

/// <summary>The colours of the key list in the settings panel.</summary>
public static class ShortcutColors
{
    public static readonly Color keyListBackground = Color.FromRgb(0x1E2740, 0.85f);
    public static readonly Color keyCaption = Color.FromRgb(0xFFC83D);
}
