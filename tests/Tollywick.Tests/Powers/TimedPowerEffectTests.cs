/*
 * Checks what the timed powers do to the game while they run, and that the effect ends with the
 * run. Powers are loaded as level, run left and cooldown left, started by button or resumed in the
 * middle of a run, and then stepped at 0.02 s. Taps are not counted directly but worked out from
 * the value earned, which holds only while no unit earns and no tap is critical; the counting
 * tests therefore set the hub's critical chance to 0. Most games use an enemy that outlives the
 * test, so kills don't disturb the totals.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Powers;

public class TimedPowerEffectTests
{
    /// <summary>An enemy that never dies, so every tap lands on it and can be counted.</summary>
    private static Balance Sturdy(Balance? balance = null)
    {
        // A balance passed in is changed in place and handed back, not copied.
        balance ??= new Balance();
        balance.baseHealthEnemy = 1_000_000_000;
        return balance;
    }

    /// <summary>
    /// A level with no run and no cooldown left means the power is ready to press. Tap level 50 is
    /// above the highest unlock level TestPowers sets, 26.
    /// </summary>
    private static HeadlessHost WithUnlocked<T>(int level = 1, Balance? balance = null, float coins = 0f) where T : TimedPower =>
        PowerActions.StartedWith(h => h.Power<T>().SetInitialData(level, 0f, 0f), coins: coins, clickerLevel: 50, balance: Sturdy(balance));

    /// <summary>
    /// A critical tap earns double and would count as two here, so the chance has to be 0 for an
    /// exact count.
    /// </summary>
    private static float TapsLanded(HeadlessHost host) => host.Hub().totalValue / host.Hub().damagePerClickTotal;

    /// <summary>Every frame, whether a new label was taken from the pool: the pool moves the one it hands out to the back.</summary>
    private static List<float> RunWatchingLabels(HeadlessHost host, float seconds)
    {
        var pool = host.Hub().prizePool;
        var shownAt = new List<float>();
        var last = pool.GetChild(pool.childCount - 1);
        var frames = (int)MathF.Round(seconds / SceneClock.fixedStep);
        for (var i = 0; i < frames; i++)
        {
            // One frame at a time, because only the last child is compared: two labels taken
            // within the same frame would be seen as one.
            host.AdvanceFrames(1, SceneClock.fixedStep);
            var now = pool.GetChild(pool.childCount - 1);
            if (now != last)
            {
                shownAt.Add(host.scene.clock.time);
                last = now;
            }
        }
        return shownAt;
    }

    /// <summary>
    /// The rate is 6 + 2 per level, so 8 at level 1 and 26 at level 10, and a 20 s run lands 160 or
    /// 520 taps.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 160)]
    [InlineData(10, 26, 520)]
    public void AFullRunOfAutomaticTapsLandsRateTimesTwentyTapsWithAtMostOneLabelATenth(int level, int rate, int taps)
    {
        var host = WithUnlocked<AutoClick>(level);
        var hub = host.Hub();
        var figure = host.scene.Found("AutoClickFigure");
        hub.criticalChange = 0f;
        Assert.Equal(rate.ToString(), host.TextOf("AutoClickEffectText"));
        Assert.False(figure.activeSelf);

        Assert.True(host.PressPowerButton("AutoClick"));
        Assert.True(figure.activeSelf);
        Assert.True(host.Power<AutoClick>().isPulsing);
        // The first tap lands with the press itself and is part of the expected total.
        Assert.Equal(1f, TapsLanded(host));
        var labels = RunWatchingLabels(host, 20.04f);
        Assert.False(host.Power<AutoClick>().isActive);
        Assert.False(figure.activeSelf);
        Assert.Equal(Vector3.One, figure.transform.localScale);
        // Any tap still coming after the run would push the total over the exact count below.
        host.AdvanceSteps(5f);

        Assert.Equal(taps, TapsLanded(host));
        Assert.False(host.Power<AutoClick>().IsInvoking(nameof(AutoClick.ClickWithInvoke)));
        for (var i = 1; i < labels.Count; i++)
        {
            // With steps of 0.02 s, a gap above 0.1 s is at least six steps.
            Assert.True(labels[i] - labels[i - 1] > 0.1f, "two labels " + (labels[i] - labels[i - 1]) + " s apart");
        }
        // At 8 taps a second nearly every tap gets its label, about 160. At 26 the spacing is the
        // limit, about one label every 0.12 s, or some 167 in 20 s.
        Assert.InRange(labels.Count, 150, 200);
    }

    [Fact]
    public void AutomaticTapsShowTheirLabelsAtThePulsingFigure()
    {
        var host = WithUnlocked<AutoClick>();
        Assert.True(host.PressPowerButton("AutoClick"));
        host.AdvanceSteps(0.2f);
        var pool = host.Hub().prizePool;
        // The pool moves the label it hands out to the back, so the last child is the newest.
        var label = pool.GetChild(pool.childCount - 1);
        Assert.Equal(GameScene.autoClickFigureWorldPosition.X, label.position.X, 3);
        var scale = host.scene.Found("AutoClickFigure").transform.localScale.X;
        Assert.InRange(scale, 0.8f, 1f);
    }

    /// <summary>
    /// A resumed run taps for its whole seconds only. 0.9 s holds none, so nothing is earned, yet
    /// the run still lasts its full 0.9 s: active after 0.88 s, over by 0.94 s.
    /// </summary>
    [Fact]
    public void ARunResumedWithLessThanASecondLeftEndsOnTimeWithoutATap()
    {
        var host = PowerActions.StartedWith(h => h.Power<AutoClick>().SetInitialData(1, 0.9f, 0f), clickerLevel: 50, balance: Sturdy());
        var auto = host.Power<AutoClick>();
        Assert.True(auto.isActive);
        host.AdvanceSteps(0.88f);
        Assert.True(auto.isActive);
        host.AdvanceSteps(0.06f);
        Assert.False(auto.isActive);
        Assert.True(auto.cooldownIsActive);
        host.AdvanceSteps(2f);
        Assert.Equal(0f, host.Hub().totalValue);
    }

    [Fact]
    public void ARunResumedWithTwelvePointSevenSecondsLeftTapsTwelveSecondsWorth()
    {
        var host = PowerActions.StartedWith(h => h.Power<AutoClick>().SetInitialData(1, 12.7f, 80f), clickerLevel: 50, balance: Sturdy());
        host.Hub().criticalChange = 0f;
        host.AdvanceSteps(20f);
        // 12 whole seconds at 8 taps each; the remaining 0.7 s adds none.
        Assert.Equal(96f, TapsLanded(host));
        // The run ended 7.3 s ago and 202 s are left, so a full cooldown of about 210 s began at
        // its end and the saved 80 s were not used.
        Assert.Equal("03:22", host.TimerOf("AutoClick"));
    }

    [Fact]
    public void BuyingALevelDuringARunChargesItButTheRunKeepsItsTapRate()
    {
        var host = WithUnlocked<AutoClick>(coins: 1000f);
        host.Hub().criticalChange = 0f;
        Assert.True(host.PressPowerButton("AutoClick"));
        host.AdvanceSteps(5f);
        Assert.True(host.BuyPower("AutoClick"));
        // The step from level 1 to 2 costs 1000, twice the base cost of 500, which is all the
        // coins the game had.
        Assert.Equal(0f, host.Hub().totalCoin);
        Assert.Equal("2", host.TextOf("AutoClickLevelText"));
        Assert.Equal("10", host.TextOf("AutoClickEffectText"));
        host.AdvanceSteps(20f);
        // 8 taps a second for 20 s, as if nothing had been bought; the new rate of 10 would have
        // given more.
        Assert.Equal(160f, TapsLanded(host));
    }

    [Fact]
    public void TheCriticalChanceIsRaisedForARunAndBackToThreeAfterIt()
    {
        var host = WithUnlocked<CriticalChange>(level: 1, coins: 300f);
        var hub = host.Hub();
        Assert.Equal(3f, hub.criticalChange);
        Assert.True(host.PressPowerButton("CriticalChange"));
        // A run sets the chance to 18 + 3 per level, so 21 at level 1 and 24 at level 2, in place
        // of the usual 3.
        Assert.Equal(21f, hub.criticalChange);

        // The level bought during the run waits for the next run.
        Assert.True(host.BuyPower("CriticalChange"));
        Assert.Equal("%24", host.TextOf("CriticalChangeEffectText"));
        Assert.Equal(21f, hub.criticalChange);
        host.AdvanceSteps(30f);
        Assert.False(host.Power<CriticalChange>().isActive);
        Assert.Equal(3f, hub.criticalChange);

        // Clears the cooldown by hand; the two steps after it let the power become ready before
        // the press.
        host.Power<CriticalChange>().cooldown = 0f;
        host.AdvanceSteps(0.04f);
        Assert.True(host.PressPowerButton("CriticalChange"));
        Assert.Equal(24f, hub.criticalChange);
    }

    [Fact]
    public void ACriticalRunMakesAutomaticTapsCriticalMoreOftenToo()
    {
        var host = PowerActions.StartedWith(h =>
        {
            // A step big enough that every tap of the run is critical.
            h.Power<CriticalChange>().criticalChange = 82f;
            // 18 + 82 gives a chance of 100. The step has to be set before this line, so that the
            // resumed run is worked out from it. At 30 s the critical run outlasts the automatic
            // taps.
            h.Power<CriticalChange>().SetInitialData(1, 30f, 0f);
            h.Power<AutoClick>().SetInitialData(1, 20f, 0f);
        }, clickerLevel: 50, balance: Sturdy());
        Assert.Equal(100f, host.Hub().criticalChange);
        host.AdvanceSteps(21f);
        // 160 taps, each worth double because each is critical.
        Assert.Equal(160f * 2f * host.Hub().damagePerClickTotal, host.Hub().totalValue);
    }

    /// <summary>The objects of a scene are created in no fixed order; the saved game may reach a power before the power has registered.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASavedCriticalRunRaisesTheChanceFromTheStartWhicheverObjectIsCreatedFirst(bool loaderFirst)
    {
        var store = new MemorySettingsStore();
        store.StoreRecord(SaveActions.RecordJson(clickerLevel: 50,
            states: "[true,false,false,false]", levels: "[3,1,1,1]", durations: "[12.5,0,0,0]", cooldowns: "[0,0,0,0]"));
        var host = new HeadlessHost(scene =>
        {
            var first = scene.CreateObject("CreatedFirst");
            GameScene.Build(scene);
            if (loaderFirst)
            {
                // Moves the loader under an object created before the rest of the scene, which
                // puts it ahead of the powers.
                scene.Found("GameDataController").transform.SetParent(first.transform);
            }
        }, FakeServices.All() with { settings = store }).Start();

        var power = host.Power<CriticalChange>();
        Assert.True(power.isActive);
        // Worked out from the power's own fields, because this scene is built without the fixed
        // numbers of TestPowers. The 3 is the saved level.
        Assert.Equal(power.criticalBase + power.criticalChange * 3f, host.Hub().criticalChange);
        host.AdvanceSteps(12.6f);
        Assert.Equal(3f, host.Hub().criticalChange);
    }

    [Fact]
    public void ASavedCooldownSwitchesTheEffectOffAndASavedRunOn()
    {
        // CriticalChange is loaded cooling and must leave the chance at 3 in spite of its level 2;
        // CoinRain is loaded with 5 s of its run left and must switch its mode on.
        var host = PowerActions.StartedWith(h =>
        {
            h.Power<CriticalChange>().SetInitialData(2, 0f, 100f);
            h.Power<CoinRain>().SetInitialData(1, 5f, 0f);
        }, clickerLevel: 50);
        Assert.Equal(3f, host.Hub().criticalChange);
        Assert.True(host.Hub().coinRainMode);
        host.AdvanceSteps(5.1f);
        Assert.False(host.Hub().coinRainMode);
    }

    [Fact]
    public void RainCoinsComeOnlyFromThePlayersOwnTaps()
    {
        var host = PowerActions.StartedWith(h =>
        {
            h.Power<CoinRain>().SetInitialData(1, 0f, 0f);
            h.Power<AutoClick>().SetInitialData(1, 0f, 0f);
        }, clickerLevel: 50, balance: Sturdy());
        Assert.True(host.PressPowerButton("CoinRain"));
        Assert.True(host.PressPowerButton("AutoClick"));
        host.AdvanceSteps(2f);
        // Two seconds of automatic taps have landed by now and dropped nothing. The enemy can't
        // die here, so no coin could come from a kill either.
        Assert.Empty(host.VisibleCoins());

        host.TapEnemy(3);
        var coins = host.VisibleCoins();
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.Equal((int)host.Hub().LevelPrize(), c.prize));
        // Time for the coins to be collected without a tap on them.
        host.AdvanceSteps(4f);
        Assert.Equal(3f * host.Hub().LevelPrize(), host.Hub().totalCoin);
    }

    [Fact]
    public void ALevelOfCoinRainBoughtDuringARunLengthensTheFullRunAtOnce()
    {
        var host = WithUnlocked<CoinRain>(coins: 3000f);
        Assert.True(host.PressPowerButton("CoinRain"));
        host.AdvanceSteps(4.98f);
        // The frame of the press counts as a step, so 5 s have gone: 20 s left of the 25 s that
        // level 1 gives.
        Assert.Equal(0.8f, host.FillOf("CoinRain"), 3);
        Assert.True(host.BuyPower("CoinRain"));
        Assert.Equal("30", host.TextOf("CoinRainEffectText"));
        // Level 2 makes a full run 30 s, and the fill is measured against that at once, while the
        // time left has gone down only by the length of the buy.
        Assert.Equal((20f - PowerActions.buySeconds) / 30f, host.FillOf("CoinRain"), 3);

        // The run itself is not lengthened: it ends when its own time is up.
        host.AdvanceSteps(19.9f - PowerActions.buySeconds);
        Assert.True(host.Power<CoinRain>().isActive);
        // 0.1 s was left, so this passes the end that the run had from the start.
        host.AdvanceSteps(0.14f);
        Assert.False(host.Power<CoinRain>().isActive);
        Assert.False(host.Hub().coinRainMode);
    }
}
