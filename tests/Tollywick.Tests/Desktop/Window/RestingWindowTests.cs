using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>The real executable with its window taken off the screen and put back, as a desktop minimises and restores it.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed partial class RestingWindowTests
{
    private static readonly Dictionary<string, string?> quiet = new()
    {
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    [NeedsDisplayFact]
    public void AWindowOffTheScreenKeepsTheGamesTimeAndSaysSoWhenShownAgain()
    {
        using var game = DesktopProcess.Start(quiet);
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.Contains("First frame drawn", StringComparison.Ordinal))),
            "the game drew no frame; it said: " + game.ErrorOutput);
        var window = game.Window();

        // A window manager minimises the window and brings it back as a taskbar asks; with none,
        // the window is unmapped and mapped again, as a manager does behind a minimise. (Unmapped
        // under a manager, the window would be withdrawn from it, which no player does.)
        var managed = DesktopScreen.IsManaged;
        DesktopProcess.Run("xdotool", managed ? "windowminimize" : "windowunmap", "--sync", window);
        // Long enough for several resting wakes, however the machine is loaded; nothing is timed against it.
        Thread.Sleep(1500);
        DesktopProcess.Run("xdotool", managed ? "windowactivate" : "windowmap", "--sync", window);

        Match? rested = null;
        Assert.True(game.WaitUntil(() => (rested = game.LogLines().Select(l => RestedLine().Match(l)).FirstOrDefault(m => m.Success)) != null),
            "the game never said it had rested; its log: " + string.Join(" | ", game.LogLines()));
        Assert.NotNull(rested);
        var real = double.Parse(rested.Groups[1].Value, CultureInfo.InvariantCulture);
        var played = double.Parse(rested.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(real > 0.25, $"rested only {real} s");
        Assert.Equal(real, played, 0.002);

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }

    [GeneratedRegex(@"Rested unseen for ([\d.]+) s; the game ran ([\d.]+) s")]
    private static partial Regex RestedLine();
}
