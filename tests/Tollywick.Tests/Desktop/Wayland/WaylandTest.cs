namespace Tollywick.Tests.Desktop.Wayland;

/// <summary>
/// What the tests of the game under a Wayland compositor share: why they cannot run here, and
/// their trait (`dotnet test --filter Category=Wayland`), which .ci/wayland runs them by.
/// </summary>
public static class WaylandTest
{
    public const string traitValue = "Wayland";

    /// <summary>The class of the compositor's window on the X display that feeds it pointer and keyboard (.ci/wayland --seat).</summary>
    public const string compositorWindowClass = "^Weston Compositor$";

    public static string? SkipReason => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        ? "no WAYLAND_DISPLAY: the Wayland tests run under a compositor (.ci/wayland starts one)"
        : null;

    /// <summary>
    /// Why input cannot be given to the compositor here, or null when it can. A headless weston
    /// has no seat at all; run as a window on an X display, it takes that display's pointer and
    /// keyboard as its own, and xdotool works them.
    /// </summary>
    public static string? NoSeatReason
    {
        get
        {
            if (SkipReason is { } reason)
            {
                return reason;
            }

            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !DesktopProcess.ToolExists("xdotool")
                ? "the compositor has no seat to click with: a headless weston takes no input (.ci/wayland --seat gives it one)"
                : null;
        }
    }

    /// <summary>
    /// The game's environment: SDL's Wayland driver and no X display to fall back to, so a window
    /// that shows is a Wayland one; taps logged, and the real sound libraries tried or not.
    /// </summary>
    public static Dictionary<string, string?> GameEnvironment(bool sound) => new()
    {
        ["SDL_VIDEO_DRIVER"] = "wayland",
        ["DISPLAY"] = null,
        ["TOLLYWICK_LOG_TAPS"] = "1",
        ["SDL_AUDIO_DRIVER"] = sound ? null : "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };
}
