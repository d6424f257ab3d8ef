using Tollywick.Platform;

namespace Tollywick;

/// <summary>The colours of the ruffkins and of their rows in the units tab.</summary>
public static class UnitColors
{
    /// <summary>One body colour per ruffkin, in roster order; a longer roster wraps round.</summary>
    public static readonly Color[] bodies =
    {
        Color.FromRgb(0xFFD23F), Color.FromRgb(0xFF8C42), Color.FromRgb(0x7BD34A), Color.FromRgb(0xFF6FB5),
        Color.FromRgb(0x3FC1E8), Color.FromRgb(0xB8824F), Color.FromRgb(0xA06CF0), Color.FromRgb(0xE8453C),
        Color.FromRgb(0xC9ECFF), Color.FromRgb(0xB4E31E), Color.FromRgb(0x1FB5A3), Color.FromRgb(0x5B52D8),
    };

    public static readonly Color row = Color.FromRgb(0x3A4A75);
    public static readonly Color portrait = Color.FromRgb(0x24304F);
    public static readonly Color lockedCover = Color.FromRgb(0x141A2E, 0.62f);
    public static readonly Color padlock = Color.FromRgb(0xFFD866);
    public static readonly Color name = Color.white;
    public static readonly Color income = Color.FromRgb(0xFFE8A3);
    public static readonly Color caption = Color.FromRgb(0xB9C6E8);
}
