using Tollywick.Platform;

namespace Tollywick;

/// <summary>The colours of the tab bar, the panels' headers, the overlays and the tutorial.</summary>
public static class InterfaceColors
{
    public static readonly Color tabBar = Color.FromRgb(0x1F2942);

    /// <summary>The tooltip card: dark enough for white text over the sky and the panels alike.</summary>
    public static readonly Color tooltip = Color.FromRgb(0x141B2E);
    public static readonly Color[] tabs = { Color.FromRgb(0xFF9F1C), Color.FromRgb(0x4CAF50), Color.FromRgb(0x9B5DE5) };
    public static readonly Color badge = Color.FromRgb(0xFF3B5C);
    public static readonly Color header = Color.FromRgb(0x24304D);
    public static readonly Color overlayPanel = Color.FromRgb(0x3A4A78);
    public static readonly Color ribbon = Color.FromRgb(0xFF6B6B);
    public static readonly Color toggleOn = Color.FromRgb(0x4CAF50);
    public static readonly Color gear = Color.FromRgb(0xE8EEF9);
    public static readonly Color hand = Color.FromRgb(0xFFE0BD);
    public static readonly Color maskBlack = Color.FromRgb(0x000000, 0f);
    public static readonly Color tapHint = Color.FromRgb(0xFFF4C2);

    /// <summary>A resting tab: its own colour, a shade deeper than when it is open.</summary>
    public static Color Resting(Color c) => new(c.r * 0.78f, c.g * 0.78f, c.b * 0.78f, c.a);
}
