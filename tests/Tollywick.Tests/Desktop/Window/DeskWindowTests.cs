/*
 * Runs the real game twice over one data folder and drives its window with xdotool, so that what
 * the first run saves decides how the second opens. The first run is given --desk, then checked
 * and clicked; the second gets no flag and must become the strip from the saved placement alone
 * before it is toggled out, in and out again. Window changes take effect some time after they are
 * asked for, so the checks poll up to windowPatience. Each run has to exit with code 0 before the
 * placement file is read.
 */
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>The desk strip as a window manager sees it: on the screen's foot, over other windows, without a frame; it plays, is remembered, and gives the window back.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class DeskWindowTests
{
    private static readonly TimeSpan windowPatience = TimeSpan.FromSeconds(15);

    [NeedsDisplayFact]
    public void TheStripStandsOnTheScreensFootOverOtherWindowsTakesClicksAndOutlivesARestartUntilCtrlDGivesTheWindowBack()
    {
        var managed = DesktopScreen.IsManaged;
        var usable = DesktopScreen.UsableSize;
        var strip = DeskStrip.Along((0, 0, usable.Width, usable.Height));
        var folder = Directory.CreateTempSubdirectory("tollywick-desk-").FullName;
        var placement = Path.Combine(folder, WindowPlacement.fileName);
        try
        {
            using (var first = DesktopProcess.StartIn(folder, DesktopEndToEndTests.quiet, "--desk"))
            {
                var window = first.Window();
                ComesTo(first, window, strip);
                Assert.Equal((0, 0, 0, 0), DesktopScreen.Frame(window));
                // The state property is kept by a window manager, so without one there is nothing
                // here to look for.
                if (managed)
                {
                    Assert.Contains("_NET_WM_STATE_ABOVE", DesktopProcess.Run("xprop", "-id", window, "_NET_WM_STATE"));
                }

                var (x, y) = new WindowAim(window).At(WindowAim.enemy);
                // Each poll clicks again, so one click lost while the window settles does not fail
                // the test. The log line must also end in TapArea: a tap that landed on another
                // control does not count.
                Assert.True(first.WaitUntil(() =>
                {
                    DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "1");
                    return first.LogLines().Any(l => l.StartsWith("tap ", StringComparison.Ordinal) && l.EndsWith(" TapArea", StringComparison.Ordinal));
                }, windowPatience), "no click on the strip's field hit the enemy");
                Quit(first);
            }
            // Besides the desk flag, the record holds the ordinary window's size, which the second
            // run must return to.
            var ordinary = WindowPlacement.Load(placement, new MemoryLog())!;
            Assert.True(ordinary.desk, "desk mode was not remembered");

            using (var second = DesktopProcess.StartIn(folder, DesktopEndToEndTests.quiet))
            {
                var window = second.Window();
                ComesTo(second, window, strip);
                ToggleDesk(window);
                var inside = DesktopScreen.Inside(window);
                Assert.True(second.WaitUntil(() => ((inside = DesktopScreen.Inside(window)).Width, inside.Height) == (ordinary.width, ordinary.height), windowPatience),
                    $"Ctrl+D did not give back the {ordinary.width} x {ordinary.height} window; it is at {inside}");
                // Moved as a player moves it, then to the strip and back: it comes back where it was left.
                DesktopProcess.Run("xdotool", "windowmove", "--sync", window, "40", "12");
                // A frame can shift the inside away from the 40 asked for, so any X below 100
                // counts as moved, and the position actually read becomes the one to return to.
                Assert.True(second.WaitUntil(() => (inside = DesktopScreen.Inside(window)).X < 100, windowPatience), "the window did not move");
                var left = inside;
                ToggleDesk(window);
                ComesTo(second, window, strip);
                ToggleDesk(window);
                Assert.True(second.WaitUntil(() => (inside = DesktopScreen.Inside(window)) == left, windowPatience),
                    $"leaving the strip did not put the window back at {left}; it is at {inside}");
                Assert.DoesNotContain("_NET_WM_STATE_ABOVE", DesktopProcess.Run("xprop", "-id", window, "_NET_WM_STATE"));
                Quit(second);
            }
            Assert.False(WindowPlacement.Load(placement, new MemoryLog())!.desk, "leaving desk mode was not remembered");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ComesTo(DesktopProcess game, string window, (int X, int Y, int Width, int Height) strip)
    {
        var inside = DesktopScreen.Inside(window);
        // The condition stores each reading in inside, and the message is built after the wait
        // ends, so a failure reports the last place seen.
        Assert.True(game.WaitUntil(() => (inside = DesktopScreen.Inside(window)) == strip, windowPatience),
            $"the window did not become the strip {strip}; its inside is at {inside}");
    }

    private static void ToggleDesk(string window)
    {
        // The key press is sent without naming a window and goes to whichever has the focus, so
        // the focus must be settled first.
        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        DesktopProcess.Run("xdotool", "key", "ctrl+d");
    }

    private static void Quit(DesktopProcess game)
    {
        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }
}
