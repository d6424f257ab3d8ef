using System.Text.Json;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Tests.Desktop.Window;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>The real executable in a real (virtual) window: it draws, takes every click, and quits cleanly.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class DesktopEndToEndTests
{
    private const int clicks = 20;

    /// <summary>How long the window may take to come to its place and size; on a loaded machine it is seconds, not frames.</summary>
    private static readonly TimeSpan windowPatience = TimeSpan.FromSeconds(15);

    /// <summary>Taps logged, no sound device, the data folder and mode the test gives: the window tests' usual start.</summary>
    internal static readonly Dictionary<string, string?> quiet = new()
    {
        ["TOLLYWICK_LOG_TAPS"] = "1",
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    [NeedsDisplayFact]
    public void DrawsTakesEveryClickOfABurstAndSavesOnSigterm()
    {
        // Saving every tenth of a second lets the test see the taps' damage in the stored record.
        using var game = DesktopProcess.Start(quiet, "--screenshot", "{data}/shot.png", "--screenshot-frame", "20", "--autosave-seconds", "0.1");
        var shot = Path.Combine(game.DataDirectory, "shot.png");
        Assert.True(game.WaitUntil(() => File.Exists(shot) && game.LogLines().Any(l => l.StartsWith("Screenshot saved", StringComparison.Ordinal))),
            "no screenshot was saved; the game said: " + game.ErrorOutput);
        AssertPictureIsNotBlank(shot);

        // On a small screen the game makes its window smaller to fit, so the enemy is looked for in the window as it is.
        var window = game.Window();
        var (x, y) = new WindowAim(window).At(WindowAim.enemy);
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "--repeat", clicks.ToString(), "--delay", "1", "1");

        Assert.True(game.WaitUntil(() => TapLines(game).Length >= clicks), $"only {TapLines(game).Length} of {clicks} clicks reached the game");
        var taps = TapLines(game);
        Assert.Equal(clicks, taps.Length);
        // Every click landed on the play field's tap area, the road to the enemy's damage...
        Assert.All(taps, line => Assert.EndsWith(" TapArea", line));
        // ...and twenty taps are more damage than the first enemy's health: it fell, the level moved on.
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        Assert.True(game.WaitUntil(() => SavedLevel(settings) >= 1), "the taps did not beat the first enemy");

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(settings), "settings.json was not written");
        using var saved = JsonDocument.Parse(File.ReadAllBytes(settings));
        Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
        Assert.True(saved.RootElement.TryGetProperty("Data", out var record), "the game's record was not saved at quit");
        using var data = JsonDocument.Parse(record.Text());
        Assert.True(data.RootElement.TryGetProperty("totalCoin", out _));
    }

    [NeedsDisplayFact]
    public void TheWindowComesBackWhereItWasAndAsBigInOrOutOfFullScreen()
    {
        var screen = DesktopScreen.Size;
        var managed = DesktopScreen.IsManaged;
        // Smaller than the screen both ways, so neither the game nor a window manager shrinks it to fit.
        var (width, height) = (Math.Min(600, screen.Width - 100), Math.Min(1000, screen.Height - 100));
        var wholeScreen = (0, 0, screen.Width, screen.Height);
        var folder = Directory.CreateTempSubdirectory("tollywick-window-").FullName;
        try
        {
            (int X, int Y, int Width, int Height) left;
            using (var first = DesktopProcess.StartIn(folder, quiet))
            {
                var window = first.Window();
                WaitUntilDrawn(first);
                DesktopProcess.Run("xdotool", "windowsize", "--sync", window, Text(width), Text(height));
                DesktopProcess.Run("xdotool", "windowmove", "--sync", window, "40", "12");
                // A window manager puts its frame where the window was moved, and the inside within
                // the frame: where the player left the window is where its inside ended up.
                left = AssertWindowComesTo(first, window, $"{width} x {height}", inside => (inside.Width, inside.Height) == (width, height));
                CloseAsAPlayerCan(first, window, managed);
            }
            using (var second = DesktopProcess.StartIn(folder, quiet))
            {
                var window = second.Window();
                AssertWindowComesTo(second, window, $"{left}", inside => inside == left);
                if (managed)
                {
                    // As only a window manager can: maximised, then full screen. The ordinary window's size is still the one kept.
                    MaximiseFromTheTitleBar(second, window);
                }

                // Keys go to the focused window, as a player's do; with no window manager nothing else gives it focus.
                DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
                DesktopProcess.Run("xdotool", "key", "F11");
                Assert.True(second.WaitUntil(() => second.LogLines().Contains("Full screen on")), "F11 did not reach the window");
                Quit(second);
            }
            var remembered = WindowPlacement.Load(Path.Combine(folder, WindowPlacement.fileName), new Tollywick.Platform.MemoryLog());
            Assert.NotNull(remembered);
            // Full screen (and maximised, where it was), with the ordinary window's size kept for leaving both.
            Assert.Equal((true, managed, width, height), (remembered.fullscreen, remembered.maximized, remembered.width, remembered.height));
            using (var third = DesktopProcess.StartIn(folder, quiet))
            {
                AssertWindowComesTo(third, third.Window(), $"the whole screen, {wholeScreen}", inside => inside == wholeScreen);
                Quit(third);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Alt+F4, where a window manager is there to close the window with it; with none, the session's end stops the game.</summary>
    private static void CloseAsAPlayerCan(DesktopProcess game, string window, bool managed)
    {
        if (!managed)
        {
            Quit(game);
            return;
        }

        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        DesktopProcess.Run("xdotool", "key", "alt+F4");
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>A double click on the window manager's title bar, as a player maximises a window.</summary>
    private static void MaximiseFromTheTitleBar(DesktopProcess game, string window)
    {
        var inside = DesktopScreen.Inside(window);
        DesktopProcess.Run("xdotool", "mousemove", Text(inside.X + inside.Width / 2), Text(inside.Y - DesktopScreen.Frame(window).Top / 2),
            "click", "--repeat", "2", "--delay", "80", "1");
        Assert.True(game.WaitUntil(() => DesktopScreen.IsMaximised(window), windowPatience), "a double click on the title bar did not maximise the window");
    }

    /// <summary>
    /// The window shows as soon as it is made and only then moves to its remembered place and
    /// goes full screen, so a first look may catch it on the way: wait for what it should come
    /// to, and give back where its inside then lies on the screen.
    /// </summary>
    private static (int X, int Y, int Width, int Height) AssertWindowComesTo(DesktopProcess game, string window, string what,
        Func<(int X, int Y, int Width, int Height), bool> arrived)
    {
        var inside = DesktopScreen.Inside(window);
        Assert.True(game.WaitUntil(() => arrived(inside = DesktopScreen.Inside(window)), windowPatience),
            $"the window did not come to {what} within {windowPatience.TotalSeconds} s; its inside is at {inside}");
        return inside;
    }

    [NeedsDisplayFact]
    public void InAWideWindowAClickOnTheWorldBesideTheFieldReachesTheEnemy()
    {
        var screen = DesktopScreen.Size;
        // 1200 x 675, or as wide as leaves room on the screen for a window manager's frame (the
        // pointer must reach the window's right edge) and no lower than the game lets it be.
        var width = Math.Min(1200, screen.Width - 80);
        var height = Math.Max(WindowPlacement.minimumHeight, Math.Min(width * 9 / 16, screen.Height - 80));
        using var game = DesktopProcess.Start(quiet);
        var window = game.Window();
        WaitUntilDrawn(game);
        DesktopProcess.Run("xdotool", "windowmove", "--sync", window, "0", "0");
        DesktopProcess.Run("xdotool", "windowsize", "--sync", window, Text(width), Text(height));
        AssertWindowComesTo(game, window, $"{width} x {height}, all on the screen", inside => (inside.Width, inside.Height) == (width, height)
            && inside.X >= 0 && inside.Y >= 0 && inside.X + width <= screen.Width && inside.Y + height <= screen.Height);
        var aim = new WindowAim(window);
        var phoneRight = GameScene.canvasSize.X;
        var columnLeft = aim.ViewRight - ScreenLayout.sideColumnWidth;
        Assert.True(aim.ViewLeft < 0f && columnLeft > phoneRight, $"a {width} x {height} window shows no world beside the phone's field");
        // Left of the phone's field, and right of it up to the side column: both are the widened field.
        // A click may still meet the window's old shape, so each is repeated until one lands where aimed.
        ClickUntilATapLands(game, window, aim.At(new(aim.ViewLeft / 2f, 1150f)), x => x < 0f);
        ClickUntilATapLands(game, window, aim.At(new((phoneRight + columnLeft) / 2f, 1410f)), x => x > phoneRight && x < columnLeft);
        Assert.All(TapLines(game), line => Assert.EndsWith(" TapArea", line));
        Quit(game);
    }

    private static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The game places its new window itself; on a busy machine that request can land after a
    /// resize of ours and undo it, so the player's resize waits until the game draws.
    /// </summary>
    private static void WaitUntilDrawn(DesktopProcess game) =>
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("First frame drawn", StringComparison.Ordinal))),
            "the game never drew; it said: " + game.ErrorOutput);

    private static void ClickUntilATapLands(DesktopProcess game, string window, (string X, string Y) point, Func<float, bool> where)
    {
        var (x, y) = point;
        bool Landed()
        {
            DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "1");
            return TapLines(game).Any(line => where(float.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)));
        }

        Assert.True(game.WaitUntil(Landed, windowPatience), $"no click at {x}, {y} reached the world beside the field; taps: {string.Join(" | ", TapLines(game))}");
    }

    private static void Quit(DesktopProcess game)
    {
        game.SendTerminate();
        var code = game.WaitForExit();
        Assert.True(code == 0, $"the game ended with {code} on SIGTERM; it said: {game.ErrorOutput}; its log ends: {string.Join(" | ", game.LogLines().TakeLast(4))}");
    }

    /// <summary>
    /// No display and no Wayland session, with the Wayland client libraries installed as desktops
    /// have them: SDL is not let near Wayland, whose library would add its own complaint.
    /// </summary>
    [Theory]
    [InlineData(":7391")]
    [InlineData(null)]
    public void WithoutADisplayItSaysSoInOneLineAndFails(string? display)
    {
        var environment = new Dictionary<string, string?>(quiet)
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
            ["XDG_RUNTIME_DIR"] = null,
        };
        using var game = DesktopProcess.Start(environment);
        var code = game.WaitForExit();
        Assert.NotNull(code);
        Assert.NotEqual(0, code);
        var lines = game.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("no display: ", lines[0]);
    }

    /// <summary>The level in the record the game last stored, or -1 while there is none to read.</summary>
    internal static int SavedLevel(string settings)
    {
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllBytes(settings));
            if (!store.RootElement.TryGetProperty("Data", out var record))
            {
                return -1;
            }

            using var data = JsonDocument.Parse(record.Text());
            return data.RootElement.GetProperty("enemyLevel").GetInt32();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }

    internal static string[] TapLines(DesktopProcess game) =>
        game.LogLines().Where(l => l.StartsWith("tap ", StringComparison.Ordinal)).ToArray();

    /// <summary>A drawn game has many colours spread over the window; a black or one-colour frame does not.</summary>
    private static void AssertPictureIsNotBlank(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        AssertPictureIsNotBlank(bitmap);
    }

    internal static void AssertPictureIsNotBlank(SKBitmap bitmap)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
        {
            for (var x = 0; x < bitmap.Width; x += 8)
            {
                colours.Add((uint)bitmap.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count > 50, $"the window shows only {colours.Count} colours");
    }
}
