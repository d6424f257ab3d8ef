namespace Tollywick.Desktop;

/// <summary>
/// Which of SDL's video drivers to try on a Linux desktop. Left to itself SDL tries Wayland
/// first, and where the Wayland client libraries are installed but no Wayland session runs,
/// the library prints a complaint about XDG_RUNTIME_DIR on every start. So Wayland is tried
/// only where a session says it is there, and X11 otherwise.
/// </summary>
public static class VideoDriver
{
    /// <summary>The driver list to hand SDL, or null to leave its choice (or the player's own) alone.</summary>
    public static string? Choose(bool linuxDesktop, Func<string, string?> environment)
    {
        if (!linuxDesktop || !string.IsNullOrEmpty(environment("SDL_VIDEO_DRIVER")))
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "x11" : "wayland,x11";
    }
}
