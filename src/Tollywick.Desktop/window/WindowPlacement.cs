using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Where the window was and how big, in window units (pixels or points, as the system sizes
/// windows), kept between runs. The size and place
/// are those of the ordinary window, so leaving full screen or a maximised window finds it
/// where it was.
/// </summary>
public sealed class WindowPlacement
{
    public const string fileName = "window.json";
    public const int minimumWidth = 270;
    public const int minimumHeight = 480;
    public const int maximumSide = 16384;

    /// <summary>How much of the window must lie on a screen for the old place to be used again.</summary>
    public const int visibleMargin = 64;

    public bool hasPosition { get; set; }
    public int x { get; set; }
    public int y { get; set; }
    public int width { get; set; } = SdlWindow.defaultWidth;
    public int height { get; set; } = SdlWindow.defaultHeight;
    public bool fullscreen { get; set; }
    public bool maximized { get; set; }

    /// <summary>The window was a strip along its screen's foot; the size and place above are still the ordinary window's.</summary>
    public bool desk { get; set; }

    /// <summary>The remembered placement, or null when there is none or it cannot be read: the window then opens as the first one does.</summary>
    public static WindowPlacement? Load(string path, IDebugLog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Log("The window's place could not be read from " + path + " (" + e.Message + "); the window opens at its first size.");
            return null;
        }
    }

    /// <summary>Keeps the placement for the next run; false, with one log line, when it cannot be written.</summary>
    public bool Save(string path, IDebugLog? log = null)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, new JsonSerializerOptions { WriteIndented = true }));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The window opens at its default place next time; not worth losing the quit over.
            log?.Log("The window's place could not be saved to " + path + " (" + e.Message + ").");
            return false;
        }
    }

    /// <summary>
    /// Makes the placement usable on these screens: a sane size, and a place that is forgotten
    /// when too little of the window would show (a screen was unplugged, the layout changed).
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        var fitted = new WindowPlacement
        {
            width = Math.Clamp(width, minimumWidth, maximumSide),
            height = Math.Clamp(height, minimumHeight, maximumSide),
            fullscreen = fullscreen,
            maximized = maximized,
            desk = desk,
        };
        for (var i = 0; i < screens.Count; i++)
        {
            var s = screens[i];
            // A large window on a small screen is brought down to fit before it is placed.
            var w = Math.Min(fitted.width, Math.Max(minimumWidth, s.Width));
            var h = Math.Min(fitted.height, Math.Max(minimumHeight, s.Height));
            var overlapX = Math.Min(x + w, s.X + s.Width) - Math.Max(x, s.X);
            var overlapY = Math.Min(y + h, s.Y + s.Height) - Math.Max(y, s.Y);
            if (hasPosition && overlapX >= visibleMargin && overlapY >= visibleMargin && y >= s.Y)
            {
                fitted.hasPosition = true;
                fitted.x = x;
                fitted.y = y;
                fitted.width = w;
                fitted.height = h;
                return fitted;
            }
        }
        if (screens.Count > 0)
        {
            fitted.width = Math.Min(fitted.width, Math.Max(minimumWidth, screens[0].Width));
            fitted.height = Math.Min(fitted.height, Math.Max(minimumHeight, screens[0].Height));
        }
        return fitted;
    }
}
