using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>A test of the real window: skipped, with the reason, where there is no X display to open it on.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no DISPLAY: the window tests need an X display (CI runs them under xvfb-run)";
        }
        else if (!DesktopProcess.ToolExists("xdotool"))
        {
            Skip = "xdotool is not installed: the window tests click with it (.ci/run installs it)";
        }
    }
}
