using System.Globalization;
using System.Text.Json;
using Tollywick.Desktop;
using Tollywick.Tests.Desktop.Layout;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// The first window on a display that scales its interface, as X11 says it does when told the
/// scaling factor: as many points as on any display, so more pixels, letters as much larger,
/// and clicks still where the enemy is drawn.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class ScaledDisplayTests
{
    private const float shape = (float)SdlWindow.defaultWidth / SdlWindow.defaultHeight;

    [NeedsDisplayTheory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void TheFirstWindowIsAsManyPointsOnAnyScaleWithItsTextAndClicksScaledAlike(float scale)
    {
        var environment = new Dictionary<string, string?>(DesktopEndToEndTests.quiet)
        {
            ["SDL_VIDEO_X11_SCALING_FACTOR"] = scale.ToString(CultureInfo.InvariantCulture),
        };
        using var game = DesktopProcess.Start(environment, "--layout-report", "{data}/layout.json", "--screenshot-frame", "5");
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("Layout report saved", StringComparison.Ordinal))),
            "no layout report was written; the game said: " + game.ErrorOutput);
        var report = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.DataDirectory, "layout.json"))).RootElement;
        var window = game.Window();
        var inside = DesktopScreen.Inside(window);
        var reported = report.GetProperty("window").EnumerateArray().Select(n => n.GetInt32()).ToArray();
        Assert.Equal(scale, report.GetProperty("scale").GetSingle());
        Assert.Equal([inside.Width, inside.Height], reported);

        // 540x960 points, or where the screen is too small for that, the largest of the same
        // shape whose frame fits the usable area: as tall or as wide as that allows.
        var (width, height) = (inside.Width, inside.Height);
        var frame = DesktopScreen.Frame(window);
        var room = DesktopScreen.UsableSize;
        var (roomWidth, roomHeight) = (room.Width - frame.Left - frame.Right, room.Height - frame.Top - frame.Bottom);
        var (wholeWidth, wholeHeight) = ((int)(SdlWindow.defaultWidth * scale), (int)(SdlWindow.defaultHeight * scale));
        var what = $"at scale {scale} the window is {width}x{height}, with {roomWidth}x{roomHeight} free inside its frame";
        Assert.True(Math.Abs(width - height * shape) <= 1f, what + ": not the phone's shape");
        Assert.True(width <= Math.Min(roomWidth, wholeWidth) && height <= Math.Min(roomHeight, wholeHeight), what + ": too big");
        Assert.True((width, height) == (wholeWidth, wholeHeight) || height == roomHeight || width >= roomWidth - 1, what + ": smaller than it need be");

        // The letters grow with the window: at scale 2 on a screen with room, twice the pixels of scale 1.
        var reference = PowerUpsPixels(LayoutReportTests.ReportOf(TestGame.Started().scene));
        Assert.Equal(reference * width / SdlWindow.defaultWidth, PowerUpsPixels(report), 0.3f);

        var (x, y) = new WindowAim(window).At(WindowAim.enemy);
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "1");
        Assert.True(game.WaitUntil(() => DesktopEndToEndTests.TapLines(game).Length > 0), "the click never reached the game");
        var tap = DesktopEndToEndTests.TapLines(game)[0].Split(' ');
        var (tapX, tapY) = (float.Parse(tap[1], CultureInfo.InvariantCulture), float.Parse(tap[2], CultureInfo.InvariantCulture));
        // A pixel of the window is at most two canvas units on the smallest window here.
        Assert.True(Math.Abs(tapX - WindowAim.enemy.X) <= 3f && Math.Abs(tapY - WindowAim.enemy.Y) <= 3f && tap[3] == "TapArea",
            $"a click over the enemy at {x}, {y} in the window reached the game at {tapX}, {tapY} on {tap[3]}");
        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }

    private static float PowerUpsPixels(JsonElement report) => report.GetProperty("texts").EnumerateArray()
        .Single(t => t.GetProperty("text").GetString() == "POWER UPS" && t.GetProperty("name").Text().StartsWith("Canvas/TabBar/", StringComparison.Ordinal))
        .GetProperty("px").GetSingle();
}
