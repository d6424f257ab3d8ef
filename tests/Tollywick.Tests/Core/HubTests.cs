/*
 * Checks the hub as a whole: how a game starts, how the last-second damage figure is published and
 * how kills lead to a purchase. A start without a record takes the level from Balance and the gems
 * from the settings store, while a record replaces both. The tests then compare the hub's fields
 * with the label texts, since the two have to agree.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public class HubTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void AFirstRunStartsAtTheConfiguredLevelWithTheStoredGems(int startingLevel, bool gemsStored)
    {
        var services = FakeServices.All();
        if (gemsStored)
        {
            // Has to be stored before the host starts, because the hub takes its gem count at the
            // start.
            services.settings.SetInt("GemCount", 12);
        }
        var host = TestGame.Started(services, balance: new Balance { startingLevel = startingLevel });
        var hub = host.Hub();

        Assert.Equal(1, hub.clickLevel);
        Assert.Equal(startingLevel, hub.levelEnemy);
        Assert.Equal(startingLevel, hub.level);
        Assert.Equal(gemsStored ? 12 : 0, hub.gemCount);
        Assert.Equal(gemsStored ? "12" : "0", host.TextOf("TotalGemText"));
        Assert.Equal(gemsStored ? "12" : "0", host.TextOf("GemPanelText"));
        // Counters 0 and 5 both lie in the first set ahead of its boss, so both give 10 health.
        Assert.Equal(10f, hub.totalHealthEnemy);
        Assert.Contains("/tmp/Tollywick", host.LogLines);
    }

    [Fact]
    public void ASavedRecordWinsOverTheStoredGemCount()
    {
        var services = FakeServices.All();
        services.settings.SetInt("GemCount", 40);
        var host = PlayerActions.StartedFromRecord(coins: 1234f, gems: 3.9f, enemyLevel: 23, clickerLevel: 4, services: services);
        var hub = host.Hub();

        // A fractional gem count is cut, not rounded: 3.9 becomes 3.
        Assert.Equal(3, hub.gemCount);
        Assert.Equal("3", host.TextOf("TotalGemText"));
        Assert.Equal("1.2k", host.TextOf("TotalCoinText"));
        Assert.Equal(23, hub.levelEnemy);
        Assert.Equal(23, hub.level);
        Assert.Equal(4, hub.clickLevel);
        Assert.Equal("4", host.TextOf("ClickerDamageText"));
        // Loading a record leaves the stored count alone; it still reads 40.
        Assert.Equal(40, services.settings.GetInt("GemCount"));
    }

    /// <summary>
    /// The last-second figure is published on the first fixed step at which the window has
    /// reached one second; that step adds no time, so the window starts again from zero.
    /// </summary>
    [Fact]
    public void TheLastSecondLabelIsPublishedWhenTheWindowIsFull()
    {
        var host = TestGame.Started(balance: new Balance { baseHealthEnemy = 1000 });
        var hub = host.Hub();
        hub.criticalChange = 0f;
        host.TapEnemy(7);
        host.AdvanceSeconds(1.2f, SceneClock.fixedStep);
        Assert.Equal("7", host.TextOf("LastSecondText"));

        host.TapEnemy(2);
        var published = false;
        for (var step = 0; step < 80 && !published; step++)
        {
            // Read before the step, because a step publishes by the time it finds on entry.
            // Comparing the two in each round catches a label that comes a step early as well as
            // one that comes late.
            var full = hub.statsTimer >= 1f;
            host.AdvanceFrames(1, SceneClock.fixedStep);
            published = host.TextOf("LastSecondText") == "2";
            Assert.Equal(full, published);
        }
        Assert.True(published);
        Assert.Equal(0f, hub.statsTimer);
        Assert.Equal(0f, hub.statsTotalValue);
    }

    [Fact]
    public void ARunOfTapsKillsEnemiesPaysCoinsAndBuysTheClicker()
    {
        var host = TestGame.Started();
        var hub = host.Hub();

        host.KillEnemies(3);
        host.WaitForCoins();

        Assert.Equal(3, hub.level);
        Assert.Equal(15f, hub.totalCoin);
        Assert.Equal("15", host.TextOf("TotalCoinText"));
        Assert.True(host.BuyClickerLevel());
        // Three kills at 5 coins make 15, and the first clicker upgrade costs 11.
        Assert.Equal(4f, hub.totalCoin);
        Assert.Equal("2", host.TextOf("ClickerDamageText"));
        host.AdvanceFrames(2);
        Assert.Equal("2", host.TextOf("PerTapText"));
    }
}
