using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class RowsInViewTests
{
    /// <summary>
    /// The player earns just what each of the first <paramref name="owned"/> ruffkins costs, buys
    /// them one by one and quits with no coins left: the tab had shown their rows and the next two, and after the
    /// restart it shows the same, not only the owned rows until the coins climb again; from there
    /// the next unit's price brings the next row, as in play.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(11)]
    public void ARestartShowsTheRowsThatWereInViewWhenThePlayerQuit(int owned)
    {
        var store = new MemorySettingsStore();
        var first = TestGame.Started(store.With());
        var units = first.Hub().buildList;
        // Each price is earned just before its buy, so the coins never reach a row further on.
        for (var i = 0; i < owned; i++)
        {
            first.EarnCoins(units[i].UpgradeCost());
            Assert.True(first.BuyUnit(i));
        }
        Assert.Equal(0f, first.Hub().totalCoin);
        var before = RowsInView(first);
        Assert.Equal(Math.Min(owned + 2, units.Count), before.Count);
        first.Quit();

        var again = store.Restart();

        Assert.Equal(before, RowsInView(again));
        again.EarnCoins(again.Unit(owned).baseCost);
        Assert.Equal(Math.Min(owned + 3, units.Count), RowsInView(again).Count);
    }

    private static List<string> RowsInView(HeadlessHost game)
    {
        var rows = game.scene.Found("UnitRows").transform;
        var shown = new List<string>();
        for (var i = 0; i < rows.childCount; i++)
        {
            var row = rows.GetChild(i).gameObject;
            if (row.activeSelf)
            {
                shown.Add(row.name);
            }
        }
        return shown;
    }
}
