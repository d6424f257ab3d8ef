namespace Tollywick.Tests.Desktop;

/// <summary>
/// What every test of the real window shares: why it cannot run here, and the trait that picks
/// the window tests out of the suite (`dotnet test --filter Category=Window`), so a run on
/// another screen or without a window manager need not repeat the rest.
/// </summary>
public static class WindowTest
{
    public const string traitName = "Category";
    public const string traitValue = "Window";

    /// <summary>The tools the tests look at and work the window with: xdotool, and xwininfo and xprop (x11-utils).</summary>
    private static readonly string[] tools = ["xdotool", "xwininfo", "xprop"];

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason
    {
        get
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return "no DISPLAY: the window tests need an X display (CI runs them under .ci/desktop)";
            }

            var missing = tools.Where(tool => !DesktopProcess.ToolExists(tool)).ToArray();
            return missing.Length == 0 ? null : $"{string.Join(" and ", missing)} not installed: the window tests work the window with them (.ci/run installs them)";
        }
    }
}
