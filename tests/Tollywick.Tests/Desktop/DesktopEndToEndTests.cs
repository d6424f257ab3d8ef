using System.Text.Json;
using SkiaSharp;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>The real executable in a real (virtual) window: it draws, takes every click, and quits cleanly.</summary>
public sealed class DesktopEndToEndTests
{
    private const int Clicks = 20;

    // A point of the play field in the 540 x 960 window: over the enemy, below its health bar.
    private const string ClickX = "270";
    private const string ClickY = "470";

    private static readonly Dictionary<string, string> Quiet = new()
    {
        ["TOLLYWICK_LOG_TAPS"] = "1",
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    [NeedsDisplayFact]
    public void DrawsTakesEveryClickOfABurstAndSavesOnSigterm()
    {
        using var game = DesktopProcess.Start(Quiet, "--screenshot", "{data}/shot.png", "--screenshot-frame", "20");
        var shot = Path.Combine(game.DataDirectory, "shot.png");
        Assert.True(game.WaitUntil(() => File.Exists(shot) && game.LogLines().Any(l => l.StartsWith("Screenshot saved", StringComparison.Ordinal))),
            "no screenshot was saved; the game said: " + game.ErrorOutput);
        AssertPictureIsNotBlank(shot);

        var window = DesktopProcess.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Tollywick$").Split('\n')[0].Trim();
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, ClickX, ClickY,
            "click", "--repeat", Clicks.ToString(), "--delay", "1", "1");

        Assert.True(game.WaitUntil(() => TapLines(game).Length >= Clicks), $"only {TapLines(game).Length} of {Clicks} clicks reached the game");
        var taps = TapLines(game);
        Assert.Equal(Clicks, taps.Length);
        // Every click landed on the play field's tap area, the road to the enemy's damage.
        Assert.All(taps, line => Assert.EndsWith(" TapArea", line));

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        Assert.True(File.Exists(settings), "settings.json was not written");
        using var saved = JsonDocument.Parse(File.ReadAllBytes(settings));
        Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
        Assert.True(saved.RootElement.TryGetProperty("Data", out var record), "the game's record was not saved at quit");
        using var data = JsonDocument.Parse(record.GetString());
        Assert.True(data.RootElement.TryGetProperty("totalCoin", out _));
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        var environment = new Dictionary<string, string>(Quiet)
        {
            ["DISPLAY"] = ":7391",
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = "x11",
        };
        using var game = DesktopProcess.Start(environment);
        var code = game.WaitForExit();
        Assert.NotNull(code);
        Assert.NotEqual(0, code);
        var lines = game.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("no display: ", lines[0]);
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
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"the window shows only {colours.Count} colours");
    }
}
