using System.Text.Json;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Simulate;
using Tollywick.Tests.Save;
using Tollywick.Tests.UI;
using Xunit;

namespace Tollywick.Tests.Desktop.Layout;

/// <summary>
/// A game played for twenty minutes, seen at the window shapes players use with each tab open in
/// turn and a row of it rested on: the layout report finds no letters under the shape's floor,
/// nothing covering what it must not, and the field and column spanning the window.
/// </summary>
public sealed class EveryWindowShapeTests
{
    /// <summary>The save a greedy player leaves after twenty minutes: most ruffkins bought, every power.</summary>
    private static readonly Lazy<string> playedSave = new(() =>
    {
        var run = new Simulation(new SimulationOptions { hours = 20.0 / 60.0, seed = 7 });
        run.Run();
        return run.save ?? throw new InvalidOperationException("the run left no save");
    });

    public static TheoryData<int, int, float, int> Shapes()
    {
        var data = new TheoryData<int, int, float, int>();
        foreach (var (width, height, floor) in new[] { (540, 960, 12f), (800, 600, 9f), (1280, 800, 12f), (1600, 900, 12f), (2560, 1080, 12f) })
        {
            for (var tab = -1; tab < 3; tab++)
            {
                data.Add(width, height, floor, tab);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void APlayedGameReadsAtEveryShapeWithEveryTab(int width, int height, float floor, int tab)
    {
        var store = new MemorySettingsStore();
        store.SetString(GameDataController.dataKey, playedSave.Value);
        store.SetInt("TutorialState", 1);
        var game = TestGame.Started(store.With());
        game.SetWindowShape(width, height);
        game.AdvanceSeconds(1f);
        if (tab >= 0)
        {
            Assert.True(game.OpenTab(tab) || game.scene.FindAll<UIController>()[0].tabIndex == tab, $"tab {tab} did not open");
        }
        else
        {
            game.CloseContainer();
        }
        game.AdvanceSeconds(0.5f);
        // A row in the middle of the open list, rested on: its tip finds room clear of every other row.
        string[] middleRows = ["AutoClickRow", "UnitRow105", "ExtraCoinPowerRow"];
        if (tab >= 0)
        {
            game.MovePointer(game.ScreenPointOf(middleRows[tab]));
            game.AdvanceSeconds(Tooltip.delaySeconds + 0.2f);
        }

        var drawn = WindowReport.Of(game.scene, width, height);
        Assert.True(tab < 0 || drawn.Pictures.Keys.Any(p => p.EndsWith("/TooltipCard", StringComparison.Ordinal)), "no tip shows");
        var report = drawn.Json;
        var small = report.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("px").GetSingle() < floor - 0.05f)
            .Select(t => $"{t.GetProperty("name").GetString()} '{t.GetProperty("text").GetString()}' {t.GetProperty("px").GetSingle():0.0} px")
            .ToArray();
        Assert.True(small.Length == 0, $"under {floor} px: " + string.Join("; ", small));
        var overlaps = report.GetProperty("overlaps").EnumerateArray().Select(p => $"{p[0].GetString()} over {p[1].GetString()}").ToArray();
        Assert.True(overlaps.Length == 0, "covered: " + string.Join("; ", overlaps));

        var field = Numbers(report.GetProperty("field"));
        var margin = 0.05f * width;
        Assert.InRange(field[0], -1f, margin);
        var column = report.GetProperty("column");
        var right = column.ValueKind == JsonValueKind.Null ? field[0] + field[2] : Numbers(column)[0] + Numbers(column)[2];
        Assert.InRange(right, width - margin, width + 1f);
    }

    private static float[] Numbers(JsonElement array) => array.EnumerateArray().Select(n => n.GetSingle()).ToArray();
}
