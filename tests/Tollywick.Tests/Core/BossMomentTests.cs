using Tollywick.Hosting;
using Xunit;

namespace Tollywick.Tests.Core;

public sealed class BossMomentTests
{
    private static string? Banner(HeadlessHost host) =>
        host.Shows("BossBanner") ? host.TextOf("BossBannerTitle") : null;

    [Fact]
    public void TheBannerTellsEachMomentOfTheFightWithoutHoldingTheClockOrATap()
    {
        var game = TestGame.Started();
        var hub = game.Hub();
        game.ReachBoss();
        game.AdvanceFrames(1);
        Assert.Equal("BOSS!", Banner(game));

        // Under the banner the clock runs and a tap on the banner still hits the boss.
        game.AdvanceSeconds(1f);
        Assert.Equal("29.0", game.BossTimerText());
        var before = hub.totalValue;
        game.PressPointer(game.ScreenPointOf("BossBannerTitle"));
        Assert.True(hub.totalValue > before, "the tap went through the banner");

        game.AdvanceSeconds(30f);
        Assert.Equal("TIME'S UP", Banner(game));
        Assert.Contains("FIGHT BOSS", game.TextOf("BossBannerSubtitle"), StringComparison.Ordinal);
        Assert.True(game.Shows("BossPointer"));
        game.AdvanceSeconds(3.5f);
        Assert.Null(Banner(game));
        Assert.False(game.Shows("BossPointer"));

        game.PressButton("BossFightButton");
        game.AdvanceFrames(1);
        Assert.Equal("BOSS!", Banner(game));
        game.PressButton("LeaveBossFightButton");
        game.AdvanceFrames(1);
        Assert.Equal("FIGHT LEFT", Banner(game));

        game.PressButton("BossFightButton");
        game.AdvanceSeconds(0.5f);
        while (!hub.enemyIsNull)
        {
            game.TapEnemy();
        }
        game.AdvanceFrames(1);
        Assert.Equal("VICTORY!", Banner(game));
        Assert.True(game.Shows("BossBurst"));
        game.AdvanceSeconds(0.5f);
        Assert.Equal("VICTORY!", Banner(game));
        Assert.Equal("0/10", game.PositionText());
    }

    [Fact]
    public void AFightEndsTheSameWithAndWithoutTheShow()
    {
        Assert.Equal(PlayAFight(show: true), PlayAFight(show: false));
    }

    /// <summary>
    /// A greyed button pressed, a boss lost to the clock, a clicker level bought, the boss fought
    /// again and beaten, with critical taps on the way; without the show, the banner and the buttons' shakes are
    /// switched off. (The enemy's figure stays: its knock-out sound draws on the game's random
    /// source, as it always has.)
    /// </summary>
    private static string PlayAFight(bool show)
    {
        var game = TestGame.Started(seed: 5);
        if (!show)
        {
            game.scene.Found("BossMoments").Part<BossMoments>().enabled = false;
            foreach (var shake in game.scene.FindAll<RefusalShake>())
            {
                shake.enabled = false;
            }
        }
        var hub = game.Hub();
        hub.criticalChange = 50f;
        game.PressButton("ClickerUpgradeButton");
        game.ReachBoss();
        game.TapEnemy(5);
        game.AdvanceSeconds(31f);
        game.PressButton("ClickerUpgradeButton");
        game.PressButton("BossFightButton");
        game.KillEnemy();
        game.WaitForCoins();
        game.AdvanceSeconds(2f);
        return string.Join(";", hub.totalCoin, hub.gemCount, hub.level, hub.levelEnemy, hub.freezeMode, hub.totalValue, hub.clickLevel,
            game.LevelRow().bossMode, game.scene.random.Range(0, 1000000), string.Join("|", game.LogLines));
    }
}
