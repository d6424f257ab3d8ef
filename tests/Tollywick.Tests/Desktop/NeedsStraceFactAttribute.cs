using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>A test that watches the game's system calls with strace: skipped, with the reason, where strace cannot run.</summary>
public sealed class NeedsStraceFactAttribute : FactAttribute
{
    public NeedsStraceFactAttribute()
    {
        if (!DesktopProcess.ToolExists("strace"))
        {
            Skip = "strace is not installed (.ci/run installs it)";
        }
        else if (!CanTrace())
        {
            Skip = "strace cannot trace here (the container may not allow it)";
        }
    }

    private static bool CanTrace()
    {
        try
        {
            DesktopProcess.Run("strace", "-o", "/dev/null", "true");
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
