using System.Text.Json;
using SkiaSharp;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>The real executable in a real (virtual) window: it draws, takes every click, and quits cleanly.</summary>
public sealed class DesktopEndToEndTests
{
    private const int clicks = 20;

    // A point of the play field in the 540 x 960 window: over the enemy, below its health bar.
    private const string clickX = "270";
    private const string clickY = "470";

    /// <summary>How long the window may take to come to its place and size; on a loaded machine it is seconds, not frames.</summary>
    private static readonly TimeSpan windowPatience = TimeSpan.FromSeconds(15);

    private static readonly Dictionary<string, string> quiet = new()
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

        DesktopProcess.Run("xdotool", "mousemove", "--window", game.Window(), clickX, clickY,
            "click", "--repeat", clicks.ToString(), "--delay", "1", "1");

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
        using var data = JsonDocument.Parse(record.GetString());
        Assert.True(data.RootElement.TryGetProperty("totalCoin", out _));
    }

    [NeedsDisplayFact]
    public void TheWindowComesBackWhereItWasAndAsBigInOrOutOfFullScreen()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-window-").FullName;
        try
        {
            using (var first = DesktopProcess.StartIn(folder, quiet))
            {
                var window = first.Window();
                WaitUntilDrawn(first);
                DesktopProcess.Run("xdotool", "windowsize", "--sync", window, "600", "1000");
                DesktopProcess.Run("xdotool", "windowmove", "--sync", window, "40", "12");
                Quit(first);
            }
            using (var second = DesktopProcess.StartIn(folder, quiet))
            {
                var window = second.Window();
                AssertWindowComesTo(second, window, "Position: 40,12", "Geometry: 600x1000");
                // Keys go to the focused window, as a player's do; there is no window manager to give focus.
                DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
                DesktopProcess.Run("xdotool", "key", "F11");
                Assert.True(second.WaitUntil(() => second.LogLines().Contains("Full screen on")), "F11 did not reach the window");
                Quit(second);
            }
            var remembered = WindowPlacement.Load(Path.Combine(folder, WindowPlacement.fileName), new Tollywick.Platform.MemoryLog());
            // Full screen, with the ordinary window's size kept for leaving it.
            Assert.Equal((true, 600, 1000), (remembered.fullscreen, remembered.width, remembered.height));
            using (var third = DesktopProcess.StartIn(folder, quiet))
            {
                AssertWindowComesTo(third, third.Window(), "Geometry: 1280x1024");
                Quit(third);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The window shows as soon as it is made and only then moves to its remembered place and
    /// goes full screen, so a first look may catch it on the way: wait for what it should come to.
    /// </summary>
    private static void AssertWindowComesTo(DesktopProcess game, string window, params string[] expected)
    {
        var geometry = "";
        bool Arrived()
        {
            geometry = DesktopProcess.Run("xdotool", "getwindowgeometry", window);
            return expected.All(part => geometry.Contains(part, StringComparison.Ordinal));
        }
        Assert.True(game.WaitUntil(Arrived, windowPatience),
            $"the window did not come to {string.Join(", ", expected)} within {windowPatience.TotalSeconds} s; xdotool says: {string.Join(", ", geometry.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))}");
    }

    [NeedsDisplayFact]
    public void InAWideWindowAClickOnTheWorldBesideTheFieldReachesTheEnemy()
    {
        using var game = DesktopProcess.Start(quiet);
        var window = game.Window();
        WaitUntilDrawn(game);
        // At the screen's corner, so the whole window is on the 1280 x 1024 screen and the pointer reaches its right edge.
        DesktopProcess.Run("xdotool", "windowmove", "--sync", window, "0", "0");
        DesktopProcess.Run("xdotool", "windowsize", "--sync", window, "1200", "675");
        AssertWindowComesTo(game, window, "Position: 0,0", "Geometry: 1200x675");
        var farRight = ScreenLayout.sideColumnWidth + GameScene.canvasSize.X;
        // Left of the field, and right of the side column beside it: both are the widened world.
        // A click may still meet the window's old shape, so each is repeated until one lands where aimed.
        ClickUntilATapLands(game, window, "30", "340", x => x < 0f);
        ClickUntilATapLands(game, window, "1185", "225", x => x > farRight);
        Assert.All(TapLines(game), line => Assert.EndsWith(" TapArea", line));
        Quit(game);
    }

    /// <summary>
    /// The game places its new window itself; on a busy machine that request can land after a
    /// resize of ours and undo it, so the player's resize waits until the game draws.
    /// </summary>
    private static void WaitUntilDrawn(DesktopProcess game) =>
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("First frame drawn", StringComparison.Ordinal))),
            "the game never drew; it said: " + game.ErrorOutput);

    private static void ClickUntilATapLands(DesktopProcess game, string window, string x, string y, Func<float, bool> where)
    {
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
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// No display and no Wayland session, with the Wayland client libraries installed as desktops
    /// have them: SDL is not let near Wayland, whose library would add its own complaint.
    /// </summary>
    [Theory]
    [InlineData(":7391")]
    [InlineData(null)]
    public void WithoutADisplayItSaysSoInOneLineAndFails(string display)
    {
        var environment = new Dictionary<string, string>(quiet)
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
    private static int SavedLevel(string settings)
    {
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllBytes(settings));
            if (!store.RootElement.TryGetProperty("Data", out var record))
            {
                return -1;
            }

            using var data = JsonDocument.Parse(record.GetString());
            return data.RootElement.GetProperty("enemyLevel").GetInt32();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }

    private static string[] TapLines(DesktopProcess game) =>
        game.LogLines().Where(l => l.StartsWith("tap ", StringComparison.Ordinal)).ToArray();

    /// <summary>A drawn game has many colours spread over the window; a black or one-colour frame does not.</summary>
    private static void AssertPictureIsNotBlank(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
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
