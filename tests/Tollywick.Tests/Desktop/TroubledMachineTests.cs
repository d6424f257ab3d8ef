/*
 * Starts the real game as a separate process under hostile conditions and judges it from outside,
 * by exit code, standard error, log lines and the files it leaves. Obstacles are made by putting a
 * folder where a file belongs, or a file where a folder belongs, before the process starts. The
 * first two tests expect a refusal, with code 1 for the data folder and 2 for a bad argument; the
 * others need a display, wait for proof that the game is playing, then send a terminate signal and
 * expect code 0. The paste test also uses ClipboardOwner to act as another program.
 */
using System.Text.Json;
using Tollywick.Desktop;
using Tollywick.Tests.Desktop.Window;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The real executable on a machine that gets in its way: files it cannot write, a folder it
/// cannot use, inputs without end. Every start draws a window or says one line and stops with
/// a non-zero code; none shows the player a stack trace.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class TroubledMachineTests : IDisposable
{
    /// <summary>
    /// Shared by all the tests, so a test that needs other values copies it first. SDL's dummy
    /// audio driver lets the game start without a sound device.
    /// </summary>
    private static readonly Dictionary<string, string?> quiet = new()
    {
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
        ["TOLLYWICK_LOG_TAPS"] = null,
        ["TOLLYWICK_SCREENSHOT"] = null,
    };

    private readonly string folder = Directory.CreateTempSubdirectory("tollywick-troubled-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Dropping empty pieces matters for the single-line checks: "refused\n" would otherwise split
    /// into two entries, the second empty.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData("a data folder that cannot be made")]
    [InlineData("a data folder that cannot be locked")]
    public void AFolderThatCannotBeUsedIsOneLineAndExitCodeOne(string what)
    {
        var dataDirectory = Path.Combine(folder, "Tollywick");
        // The case is picked by a word in its description, so rewording the inline data can
        // silently switch the branch.
        if (what.Contains("made", StringComparison.Ordinal))
        {
            // A file where the folder should be: nothing can be made under it, whoever runs the test.
            File.WriteAllText(Path.Combine(folder, "plain"), "");
            dataDirectory = Path.Combine(folder, "plain", "Tollywick");
        }
        else
        {
            // A folder takes the lock file's name, so the data folder itself exists and is usable,
            // and the failure can come from the lock alone.
            Directory.CreateDirectory(Path.Combine(dataDirectory, DataFolder.lockFileName));
        }

        using var game = DesktopProcess.StartIn(dataDirectory, quiet);

        Assert.Equal(1, game.WaitForExit());
        var line = Assert.Single(Lines(game.ErrorOutput));
        Assert.Contains(dataDirectory, line);
        Assert.DoesNotContain("Exception", line);
    }

    [Fact]
    public void AnAutosaveIntervalNearZeroIsRefusedInOneLine()
    {
        var environment = new Dictionary<string, string?>(quiet) { ["DISPLAY"] = ":7391", ["WAYLAND_DISPLAY"] = null };
        // 1e-30 is positive, so a plain check for zero or less would let it through; the refusal
        // has to come from a lower bound.
        using var game = DesktopProcess.StartIn(folder, environment, "--autosave-seconds", "1e-30");

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("autosave seconds", Assert.Single(Lines(game.ErrorOutput)));
    }

    [NeedsDisplayFact]
    public void FilesThatCannotBeWrittenAreSaidOnceEachAndTheGamePlaysOn()
    {
        // Folders where the files should be: no write to them can succeed, whoever runs the test.
        string[] blocked = [DesktopServices.analyticsFileName, DesktopServices.appEventsFileName, DesktopServices.notificationsFileName, WindowPlacement.fileName, "shot.png"];
        foreach (var name in blocked)
        {
            Directory.CreateDirectory(Path.Combine(folder, name));
        }

        using var game = DesktopProcess.StartIn(folder, quiet, "--screenshot", "{data}/shot.png", "--screenshot-frame", "5");
        // Both lines must be seen before the signal is sent; stopping at the first frame could end
        // the game before frame 5, when the screenshot is tried.
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("First frame drawn", StringComparison.Ordinal))
                && game.LogLines().Any(l => l.StartsWith("Screenshot could not be saved", StringComparison.Ordinal))),
            "the game did not play on; it said: " + game.ErrorOutput);
        game.SendTerminate();

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("", game.ErrorOutput);
        var log = game.LogLines();
        // The range starts at the second name, so the analytics folder is an obstacle but no log
        // line is asked of it. For the other four, no line fails the test just as two do.
        foreach (var name in blocked[1..])
        {
            Assert.Single(log, l => l.Contains(Path.Combine(folder, name), StringComparison.Ordinal));
        }
        // The game itself was saved all the same.
        using var settings = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, DesktopServices.settingsFileName)));
        Assert.True(settings.RootElement.TryGetProperty("Data", out _));
    }

    [NeedsDisplayFact]
    public void ALogThatCannotBeOpenedIsOneLineOnStandardErrorAndTheGamePlaysOn()
    {
        // With the log blocked, the game cannot be followed through its log lines, so this test
        // watches the settings file, which the short autosave interval makes appear during play.
        Directory.CreateDirectory(Path.Combine(folder, DataFolder.logFileName));
        var settings = Path.Combine(folder, DesktopServices.settingsFileName);

        using var game = DesktopProcess.StartIn(folder, quiet, "--autosave-seconds", "0.1");
        Assert.True(game.WaitUntil(() => File.Exists(settings) && File.ReadAllText(settings).Contains("\"Data\"", StringComparison.Ordinal)),
            "the game did not play on; it said: " + game.ErrorOutput);
        game.SendTerminate();

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("tollywick.log", Assert.Single(Lines(game.ErrorOutput)));
    }

    [NeedsDisplayFact]
    public void APasteIsReadBesideTheFrameLoopAndCutOffPastTheSizeOfASave()
    {
        var settings = Path.Combine(folder, DesktopServices.settingsFileName);
        using var game = DesktopProcess.StartIn(folder, quiet, "--autosave-seconds", "0.1");
        Assert.True(game.WaitUntil(() => File.Exists(settings) && File.ReadAllText(settings).Contains("\"Data\"", StringComparison.Ordinal)),
            "the game did not start; it said: " + game.ErrorOutput);
        var window = game.Window();
        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        // Counts the import questions so far. Log lines stay in the log, so each successful paste
        // must wait for one more than the last, here 1, 2 and 3.
        var asked = 0;

        // The game's own export, which the game itself holds on the clipboard.
        DesktopProcess.Run("xdotool", "key", "ctrl+e");
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("Save exported", StringComparison.Ordinal))), "the export did not happen");
        PasteAndWait(game, window, "Asked before importing the save from the clipboard", ++asked);
        var record = File.ReadAllText(Directory.GetFiles(Path.Combine(folder, "exports"))[0]);

        // Another program's save, given at once, and given in pieces.
        using (new ClipboardOwner(System.Text.Encoding.UTF8.GetBytes(record.Replace("\"totalCoin\":", "\"totalCoin\":1", StringComparison.Ordinal)), 0, pieceSize: 0))
        {
            PasteAndWait(game, window, "Asked before importing the save from the clipboard", ++asked);
        }

        // Putting a digit before the coin value makes a save unlike the game's own: a value of 50
        // becomes 150 in the case above and 250 here. The size argument is ignored because a text
        // is given.
        using (var pieces = new ClipboardOwner(System.Text.Encoding.UTF8.GetBytes(record.Replace("\"totalCoin\":", "\"totalCoin\":2", StringComparison.Ordinal)), 0, pieceSize: 64))
        {
            PasteAndWait(game, window, "Asked before importing the save from the clipboard", ++asked);
            // The count includes the empty piece that ends a transfer, so more than two means at
            // least two pieces carried data.
            Assert.True(pieces.PiecesSent > 2, "the save did not come in pieces");
        }

        // 200 MB: refused on its announced size, not one piece of it taken.
        using (var huge = new ClipboardOwner(null, 200L << 20, pieceSize: 64 << 10))
        {
            PasteAndWait(game, window, "Save not imported: The save from the clipboard was refused: it is far too large", 1);
            Assert.Equal(0, huge.PiecesSent);
        }

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Focuses the window, pastes, and waits until the log holds at least the given number of lines
    /// with this beginning. The number is a total since the game started, not a count for this
    /// paste.
    /// </summary>
    private static void PasteAndWait(DesktopProcess game, string window, string line, int times)
    {
        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        DesktopProcess.Run("xdotool", "key", "ctrl+v");
        Assert.True(game.WaitUntil(() => game.LogLines().Count(l => l.StartsWith(line, StringComparison.Ordinal)) >= times),
            $"the paste did not end in \"{line}\"; the log ends: " + string.Join(" | ", game.LogLines().TakeLast(3)));
    }
}
