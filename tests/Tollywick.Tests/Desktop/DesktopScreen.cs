using System.Globalization;
using System.Text.RegularExpressions;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The X screen the window tests run on, as X itself reports it: its size is whatever the
/// display was started with, and a window manager, when there is one, frames the game's window
/// and decides where it goes. xdotool's own report of a window's position counts a frame's
/// border twice, so where a window's inside lies on the screen is asked of xwininfo.
/// </summary>
public static class DesktopScreen
{
    /// <summary>The screen's width and height in pixels.</summary>
    public static (int Width, int Height) Size
    {
        get
        {
            var words = DesktopProcess.Run("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (Number(words[0]), Number(words[1]));
        }
    }

    /// <summary>Whether a window manager runs: one names itself on the root window once it manages the screen.</summary>
    public static bool IsManaged =>
        DesktopProcess.Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal);

    /// <summary>
    /// The screen's usable area, where a window manager would have windows go (the screen less its
    /// panels), or the whole screen where none says.
    /// </summary>
    public static (int Width, int Height) UsableSize
    {
        get
        {
            // "_NET_WORKAREA(CARDINAL) = x, y, width, height" for each desktop.
            var area = DesktopProcess.Run("xprop", "-root", "_NET_WORKAREA").Split('=');
            if (area.Length < 2)
            {
                return Size;
            }

            var numbers = area[1].Split(',');
            return (Number(numbers[2]), Number(numbers[3]));
        }
    }

    /// <summary>How far a window manager's frame reaches round the window's inside: the title bar's height at the top; none without a frame.</summary>
    public static (int Left, int Right, int Top, int Bottom) Frame(string window)
    {
        // "_NET_FRAME_EXTENTS(CARDINAL) = left, right, top, bottom"
        var property = DesktopProcess.Run("xprop", "-id", window, "_NET_FRAME_EXTENTS").Split('=');
        if (property.Length < 2)
        {
            return (0, 0, 0, 0);
        }

        var extents = property[1].Split(',');
        return (Number(extents[0]), Number(extents[1]), Number(extents[2]), Number(extents[3]));
    }

    /// <summary>Whether the window manager has the window maximised both ways.</summary>
    public static bool IsMaximised(string window)
    {
        var state = DesktopProcess.Run("xprop", "-id", window, "_NET_WM_STATE");
        return state.Contains("_NET_WM_STATE_MAXIMIZED_VERT", StringComparison.Ordinal) && state.Contains("_NET_WM_STATE_MAXIMIZED_HORZ", StringComparison.Ordinal);
    }

    /// <summary>Where the inside of a window (what the game draws on) lies on the screen, and its size, in pixels.</summary>
    public static (int X, int Y, int Width, int Height) Inside(string window)
    {
        var info = DesktopProcess.Run("xwininfo", "-id", window);
        int Field(string name) => Number(Regex.Match(info, "^\\s*" + name + ":\\s*(-?\\d+)", RegexOptions.Multiline).Groups[1].Value);
        return (Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height"));
    }

    private static int Number(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);
}
