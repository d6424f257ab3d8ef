using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Platform;
using Tollywick.Tests.Desktop.Window;
using Xunit;

namespace Tollywick.Tests.Desktop.Wayland;

/// <summary>
/// The real executable under a Wayland compositor, kept from any X display: it draws, plays,
/// keeps what the compositor lets it know of its window and saves on the way out.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed partial class WaylandWindowTests
{
    /// <summary>A window left on another desktop: the place is one Wayland never tells, the size one it keeps.</summary>
    private static readonly WindowPlacement leftElsewhere = new() { hasPosition = true, x = 40, y = 12, width = 600, height = 800 };

    [NeedsWaylandFact]
    public void DrawsAtItsRememberedSizeKeepsItsPlaceAndSavesOnSigtermWithNothingOnTheTerminal()
    {
        using var folder = new PlacedFolder(leftElsewhere);
        // The sound libraries are the real ones: whatever they complain of goes to the log, not to stderr.
        using var game = DesktopProcess.StartIn(folder.path, WaylandTest.GameEnvironment(sound: true),
            "--screenshot", "{data}/shot.png", "--screenshot-frame", "20", "--autosave-seconds", "0.1");
        using (var shot = Screenshot(game))
        {
            Assert.Equal((leftElsewhere.width, leftElsewhere.height), (shot.Width, shot.Height));
        }

        Assert.Contains(game.LogLines(), line => line.StartsWith("Drawing through SDL's wayland video driver", StringComparison.Ordinal));
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        Assert.True(game.WaitUntil(() => File.Exists(settings)), "the game never saved while it played");

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
        using (var saved = JsonDocument.Parse(File.ReadAllBytes(settings)))
        {
            Assert.True(saved.RootElement.TryGetProperty("Data", out _), "the game's record was not saved at quit");
        }

        var kept = folder.Placement();
        Assert.Equal((true, 40, 12, 600, 800, false), (kept.hasPosition, kept.x, kept.y, kept.width, kept.height, kept.fullscreen));
        Assert.Equal("", game.ErrorOutput);
    }

    [NeedsWaylandFact]
    public void FullScreenRememberedFillsTheCompositorsOutput()
    {
        using var folder = new PlacedFolder(new WindowPlacement { width = 600, height = 800, fullscreen = true });
        using var game = DesktopProcess.StartIn(folder.path, WaylandTest.GameEnvironment(sound: false),
            "--screenshot", "{data}/shot.png", "--screenshot-frame", "20", "--quit-after-screenshot");
        using (var shot = Screenshot(game))
        {
            Assert.Equal(OutputSize(), (shot.Width, shot.Height));
        }

        Assert.Equal(0, game.WaitForExit());
        var kept = folder.Placement();
        Assert.Equal((true, 600, 800), (kept.fullscreen, kept.width, kept.height));
    }

    /// <summary>
    /// Full screen puts the game's surface at the compositor's origin, so a point of the game is
    /// a known point of the compositor's window; weston places an ordinary window where it likes.
    /// </summary>
    [NeedsWaylandFact(seat: true)]
    public void ClicksThroughTheCompositorReachTheEnemyAndF11LeavesFullScreen()
    {
        const int clicks = 20;
        using var folder = new PlacedFolder(new WindowPlacement { width = 600, height = 800, fullscreen = true });
        using var game = DesktopProcess.StartIn(folder.path, WaylandTest.GameEnvironment(sound: false), "--autosave-seconds", "0.1");
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("First frame drawn", StringComparison.Ordinal))),
            "the game never drew; it said: " + game.ErrorOutput);
        var compositor = DesktopProcess.Run("xdotool", "search", "--class", WaylandTest.compositorWindowClass).Split('\n')[0].Trim();
        var (x, y) = new WindowAim(compositor).At(WindowAim.enemy);
        // Weston's X11 seat follows the pointer only once it has come into the compositor's
        // window, as a player's does: from the screen's corner, which the window leaves free.
        var screen = DesktopScreen.Size;
        DesktopProcess.Run("xdotool", "mousemove", (screen.Width - 1).ToString(CultureInfo.InvariantCulture), (screen.Height - 1).ToString(CultureInfo.InvariantCulture));
        DesktopProcess.Run("xdotool", "mousemove", "--window", compositor, x, y, "click", "--repeat", clicks.ToString(CultureInfo.InvariantCulture), "--delay", "20", "1");
        Assert.True(game.WaitUntil(() => DesktopEndToEndTests.TapLines(game).Length >= clicks),
            $"only {DesktopEndToEndTests.TapLines(game).Length} of {clicks} clicks reached the game");
        Assert.All(DesktopEndToEndTests.TapLines(game), line => Assert.EndsWith(" TapArea", line));
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        Assert.True(game.WaitUntil(() => DesktopEndToEndTests.SavedLevel(settings) >= 1), "the taps did not beat the first enemy");

        // The pointer is over the game's surface, so the compositor gives it the keyboard.
        DesktopProcess.Run("xdotool", "key", "F11");
        Assert.True(game.WaitUntil(() => game.LogLines().Contains("Full screen off")), "F11 did not reach the game");
        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
        var kept = folder.Placement();
        Assert.Equal((false, 600, 800), (kept.fullscreen, kept.width, kept.height));
    }

    /// <summary>The game's own picture of its window, once saved; it must show the game, not a blank surface.</summary>
    private static SKBitmap Screenshot(DesktopProcess game)
    {
        var path = Path.Combine(game.DataDirectory, "shot.png");
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("Screenshot saved", StringComparison.Ordinal))),
            "no screenshot was saved; the game said: " + game.ErrorOutput + "; its log: " + string.Join(" | ", game.LogLines()));
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        DesktopEndToEndTests.AssertPictureIsNotBlank(bitmap);
        return bitmap;
    }

    /// <summary>The compositor's output mode, as its own information client lists it.</summary>
    private static (int Width, int Height) OutputSize()
    {
        var mode = OutputMode().Match(DesktopProcess.Run("weston-info"));
        Assert.True(mode.Success, "weston-info lists no output mode");
        return (int.Parse(mode.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(mode.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"width: (\d+) px, height: (\d+) px")]
    private static partial Regex OutputMode();

    /// <summary>A data folder with a window placement in it, as a player's from another run.</summary>
    private sealed class PlacedFolder : IDisposable
    {
        public readonly string path = Directory.CreateTempSubdirectory("tollywick-wayland-").FullName;

        public PlacedFolder(WindowPlacement placement) => placement.Save(File);

        private string File => Path.Combine(path, WindowPlacement.fileName);

        public WindowPlacement Placement() => WindowPlacement.Load(File, new MemoryLog()) ?? throw new InvalidOperationException("the game left no window placement behind");

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
