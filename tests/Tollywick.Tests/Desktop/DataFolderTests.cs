using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>Where each system keeps the game, and what the player's own choice of folder overrides.</summary>
public sealed class DataFolderTests
{
    private const string home = "/home/player";
    private const string roaming = "/users/player/AppData/Roaming";

    /// <summary>
    /// Throws for a folder outside these two, so a Resolve that starts asking for another one fails
    /// the test instead of getting an invented path.
    /// </summary>
    private static string SystemFolder(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => home,
        Environment.SpecialFolder.ApplicationData => roaming,
        _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "the game asks for no other folder"),
    };

    private static Func<string, string?> WithDataHome(string? dataHome) =>
        name => name == "XDG_DATA_HOME" ? dataHome : null;

    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME is used, while an unset, empty or relative one falls back
    /// to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "/data", "/data/Tollywick")]
    [InlineData(DesktopSystem.Linux, null, home + "/.local/share/Tollywick")]
    [InlineData(DesktopSystem.Linux, "", home + "/.local/share/Tollywick")]
    [InlineData(DesktopSystem.Linux, "relative/data", home + "/.local/share/Tollywick")]
    // Wine passes the Linux environment to a Windows game; its folder is still the Windows one.
    [InlineData(DesktopSystem.Windows, "/data", roaming + "/Tollywick")]
    [InlineData(DesktopSystem.Windows, null, roaming + "/Tollywick")]
    [InlineData(DesktopSystem.MacOS, "/data", home + "/Library/Application Support/Tollywick")]
    [InlineData(DesktopSystem.MacOS, null, home + "/Library/Application Support/Tollywick")]
    public void EachSystemKeepsTheGameInItsOwnPlace(DesktopSystem system, string? dataHome, string expected)
    {
        var folder = DataFolder.Resolve(null, WithDataHome(dataHome), system, SystemFolder);
        // Expected paths are written with '/', so the running platform's separator is turned into
        // it before comparing.
        Assert.Equal(expected, folder.Replace(Path.DirectorySeparatorChar, '/'));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux)]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOS)]
    public void AChosenFolderWinsEverywhere(DesktopSystem system)
    {
        // XDG_DATA_HOME is set as well, so on Linux the choice has a usable rival to beat.
        var folder = DataFolder.Resolve("chosen", WithDataHome("/data"), system, SystemFolder);
        // A relative choice comes back absolute, resolved against the current directory, with no
        // Tollywick folder added beneath it.
        Assert.Equal(Path.GetFullPath("chosen"), folder);
    }
}
