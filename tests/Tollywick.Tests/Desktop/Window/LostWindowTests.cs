using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// The window or the whole display taken from the game from outside, as a crashing window manager
/// or the end of a session does: the play since the last save is kept all the same, the game says
/// once in its log what happened, and it stops as though the player had quit.
/// </summary>
public sealed class LostWindowTests
{
    /// <summary>
    /// Twenty taps beat the first enemy, and the next comes (the level the record keeps) a fifth of
    /// a second later. The scene takes one press a frame, so at sixty frames a second the twenty
    /// taps after those take longer than that, and the last one taken finds the level risen.
    /// </summary>
    private const int taps = 40;


    /// <param name="how">
    /// windowclose destroys the window, as a window manager going down can; windowkill cuts the
    /// game's connection to the X server, as the server does when it ends.
    /// </param>
    [NeedsDisplayTheory]
    [InlineData("windowclose", "The window was destroyed by another program; the game saved and stopped")]
    [InlineData("windowkill", "The connection to the display was lost; the game saved and stopped")]
    public void ThePlaySinceTheLastSaveIsKept(string how, string said)
    {
        // No save comes on the way: whatever is kept, the game kept as its window went.
        using var game = DesktopProcess.Start(DesktopEndToEndTests.quiet, "--autosave-seconds", "86400", "--frame-rate", "60");
        var window = game.Window();
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("First frame drawn", StringComparison.Ordinal))),
            "the game never drew; it said: " + game.ErrorOutput);
        var (x, y) = new WindowAim(window).At(WindowAim.enemy);
        // On a busy machine a click can meet the window before the window manager has settled it;
        // the game is clicked in short bursts until it has taken as many taps as it needs.
        bool Taken()
        {
            if (DesktopEndToEndTests.TapLines(game).Length >= taps)
            {
                return true;
            }

            DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "--repeat", "5", "--delay", "1", "1");
            return false;
        }

        Assert.True(game.WaitUntil(Taken), $"only {DesktopEndToEndTests.TapLines(game).Length} of {taps} taps reached the game");

        DesktopProcess.Run("xdotool", how, window);

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("", game.ErrorOutput);
        var log = game.LogLines();
        // One line says what happened, and it is the game's last word; the play's own lines may come before it.
        Assert.Single(log, l => l == said);
        Assert.Equal(said, log.Last(l => !l.StartsWith("tap ", StringComparison.Ordinal)));
        Assert.True(DesktopEndToEndTests.SavedLevel(Path.Combine(game.DataDirectory, "settings.json")) >= 1, "the taps were not saved");
    }
}
