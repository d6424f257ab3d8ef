/*
 * Runs the game as its own process in a temporary folder and checks the JSON layout report it
 * leaves there. The window's size reaches the game through a WindowPlacement file, which must be
 * saved before the start, and the report is read only after the process has exited. Rectangles are
 * arrays of x, y, width and height, compared through Inside with a pixel of slack for rounding.
 */
using System.Text.Json;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Layout;

/// <summary>The real executable's layout report of a window of a set shape, read as a script reads it.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class LayoutReportWindowTests
{
    private static readonly Dictionary<string, string?> quiet = new()
    {
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    private static float[] Numbers(JsonElement array) => array.EnumerateArray().Select(n => n.GetSingle()).ToArray();

    /// <summary>
    /// Each edge may stray by the slack: in an area 540 wide from 0, a rectangle from -1 to 541
    /// still passes.
    /// </summary>
    private static bool Inside(float[] rect, float[] area, float slack = 1f) =>
        rect[0] >= area[0] - slack && rect[1] >= area[1] - slack
        && rect[0] + rect[2] <= area[0] + area[2] + slack && rect[1] + rect[3] <= area[1] + area[3] + slack;

    /// <summary>Portrait: the field spans the window's width, no column. Landscape: the column stands right of the field, both down to the window's foot and together from edge to edge.</summary>
    [NeedsDisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1200, 750)]
    public void TheReportOfAWindowGivesItsShapeFieldColumnAndTexts(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-layout-").FullName;
        try
        {
            new WindowPlacement { width = width, height = height }.Save(Path.Combine(folder, WindowPlacement.fileName));
            var path = Path.Combine(folder, "layout.json");
            // The game quits by itself after its screenshot, so no signal is sent. A null exit
            // code fails the check as a non-zero one does.
            using (var game = DesktopProcess.StartIn(folder, quiet, "--layout-report", path, "--screenshot-frame", "5", "--quit-after-screenshot"))
            {
                Assert.True(game.WaitForExit() == 0, "the game did not end well; it said: " + game.ErrorOutput);
            }

            var report = JsonDocument.Parse(File.ReadAllBytes(path)).RootElement;
            var window = Numbers(report.GetProperty("window"));
            Assert.Equal([width, height], window);
            float[] whole = [0f, 0f, width, height];
            var field = Numbers(report.GetProperty("field"));
            Assert.True(Inside(field, whole), $"field {string.Join(",", field)}");
            var column = report.GetProperty("column");
            float[] tabBarArea;
            if (ScreenLayout.IsLandscape((float)width / height))
            {
                var side = Numbers(column);
                Assert.True(Inside(side, whole), $"column {string.Join(",", side)}");
                Assert.Equal(field[0] + field[2], side[0], 1f);
                Assert.Equal(field[1] + field[3], side[1] + side[3], 1f);
                // Side by side they span the window, edge to edge.
                Assert.InRange(field[0], 0f, 0.05f * width);
                // For a window 1200 wide, the field starts between 0 and 60 and the column ends
                // between 1140 and 1201.
                Assert.InRange(side[0] + side[2], 0.95f * width, width + 1f);
                tabBarArea = side;
            }
            else
            {
                Assert.Equal(JsonValueKind.Null, column.ValueKind);
                Assert.Equal(width, field[2], 1f);
                // What is left below the field: if it ends at 645 in a window 960 high, the area
                // starts at 645 and is 315 high.
                tabBarArea = [0f, field[1] + field[3], width, height - field[1] - field[3]];
            }

            var texts = report.GetProperty("texts").EnumerateArray().ToArray();
            Assert.All(texts, t => Assert.True(Inside(Numbers(t.GetProperty("rect")), whole), t.GetProperty("name").GetString() + " leaves the window"));
            Assert.Equal(texts.Length, texts.Select(t => t.GetProperty("name").GetString()).Distinct().Count());
            // The path prefix leaves out a text with the same words elsewhere, such as in a panel,
            // which would make Single fail.
            var powerUps = Assert.Single(texts, t => t.GetProperty("text").GetString() == "POWER UPS" && t.GetProperty("name").Text().StartsWith("Canvas/TabBar/", StringComparison.Ordinal));
            // Judged in points, as the player's desktop sizes its own letters.
            Assert.InRange(powerUps.GetProperty("px").GetSingle() / report.GetProperty("scale").GetSingle(), 10f, 40f);
            Assert.True(Inside(Numbers(powerUps.GetProperty("rect")), tabBarArea), "the tab bar's caption stands outside the tab bar's place");
            // Only the presence of the list is checked, not what it holds.
            Assert.Equal(JsonValueKind.Array, report.GetProperty("overlaps").ValueKind);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
