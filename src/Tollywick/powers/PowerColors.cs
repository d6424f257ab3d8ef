using Tollywick.Platform;

namespace Tollywick;

/// <summary>The powers' panel and rows, and the gem boosts' purple; each timed power brings its own colour.</summary>
public static class PowerColors
{
    public static readonly Color slot = Color.FromRgb(0x1C2440);
    public static readonly Color locked = Color.FromRgb(0x5A6380);
    public static readonly Color timerStrip = Color.FromRgb(0x141A30, 0.7f);
    public static readonly Color row = Color.FromRgb(0x3A4A75);
    public static readonly Color gemButton = Color.FromRgb(0x9B5CFF);
    public static readonly Color gemRow = Color.FromRgb(0x423A75);
    public static readonly Color timerPill = Color.FromRgb(0x5B2AA8, 0.9f);
    public static readonly Color hand = Color.FromRgb(0xFFE0C2);
    public static readonly Color activeBadge = Color.FromRgb(0x2FA84F);
}
