namespace Tollywick.Desktop;

/// <summary>
/// Sizes in points, the unit a player's desktop sizes its interface in: a display scaled to 200 %
/// has two pixels to a point. SDL sizes and places a window in its own units, pixels on Windows and
/// X11, points on macOS and Wayland; how many of those make a point is the display's content scale,
/// or for a window its display scale (pixels per point) over its pixel density (pixels per unit).
/// </summary>
public static class PointSize
{
    /// <summary>Window units per point; 1 where SDL cannot say.</summary>
    public static float UnitsPerPoint(float displayScale, float pixelDensity) =>
        displayScale > 0f && pixelDensity > 0f ? displayScale / pixelDensity : 1f;

    /// <summary>
    /// A size in points, in window units, brought down at the same shape until it fits the room
    /// (in units): the largest of that shape the room holds when the whole does not fit.
    /// </summary>
    public static (int Width, int Height) Fitted(int widthPoints, int heightPoints, float unitsPerPoint, int roomWidth, int roomHeight)
    {
        var width = (double)widthPoints * unitsPerPoint;
        var height = (double)heightPoints * unitsPerPoint;
        var shrink = Math.Min(1d, Math.Min(Math.Max(1, roomWidth) / width, Math.Max(1, roomHeight) / height));
        // Rounded down, so the window stays inside; the small allowance keeps a whole pixel that
        // floating point left a hair short.
        return ((int)Math.Floor(width * shrink + 1e-6), (int)Math.Floor(height * shrink + 1e-6));
    }

    /// <summary>The same size in points once a window unit stands for another share of a point.</summary>
    public static (int Width, int Height) Rescaled(int width, int height, float fromUnitsPerPoint, float toUnitsPerPoint) =>
        ((int)MathF.Round(width * toUnitsPerPoint / fromUnitsPerPoint), (int)MathF.Round(height * toUnitsPerPoint / fromUnitsPerPoint));
}
