namespace Tollywick.Tests.Save;

/// <summary>Why a test that needs the real window cannot run here, or null when it can.</summary>
internal static class NoDisplay
{
    public static string Reason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "no display: run the tests under xvfb-run, as CI does" : null;
}
