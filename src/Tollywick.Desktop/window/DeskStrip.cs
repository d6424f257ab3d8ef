namespace Tollywick.Desktop;

/// <summary>
/// Where the window stands in desk mode: along the foot of the usable area of its screen (above a
/// taskbar or panel there), as wide as that area and about a fifth of its height.
/// </summary>
public static class DeskStrip
{
    public const int lowestHeight = 160;

    /// <summary>A strip never narrower than this many times its height, so the game lays it out as one.</summary>
    public const int leastAspect = 4;

    /// <summary>The strip for a usable area, in window units; a portrait screen's strip is cut to the strip's shape.</summary>
    public static (int X, int Y, int Width, int Height) Along((int X, int Y, int Width, int Height) usable)
    {
        var height = Math.Max(lowestHeight, (int)MathF.Round(usable.Height / 5f));
        height = Math.Min(height, Math.Max(1, usable.Width / leastAspect));
        return (usable.X, usable.Y + usable.Height - height, usable.Width, height);
    }
}
