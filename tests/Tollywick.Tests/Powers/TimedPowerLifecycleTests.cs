/*
 * Plays the four timed powers in a headless game and compares their state with the labels, timers
 * and buttons shown for it. One table drives a power from locked through a full cycle, and its
 * rows also serve the top-level tests; a second table restores powers from saved times. A restored
 * power gets its level, remaining run and remaining cooldown through SetInitialData, which spares
 * the test the purchases. The expected timers follow from the exact time advanced before them, so
 * checks and advances can't be reordered freely.
 */
using System.Globalization;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Powers;

public class TimedPowerLifecycleTests
{
    // power, clicker level that opens it, unlock price, run seconds, effect label, next-step label, price of level 2
    public static TheoryData<string, int, float, float, string, string, string> Powers => new()
    {
        { "AutoClick", 14, 500f, 20f, "8", "UPGRADE\n+2 CLICK", "1k" },
        { "CoinRain", 20, 1500f, 25f, "25", "UPGRADE\n+5 sec", "3k" },
        { "CriticalChange", 8, 150f, 30f, "%21", "UPGRADE\n+ %3", "300" },
        { "SpeedBonus", 26, 4000f, 20f, "110", "UPGRADE\n+%10", "8k" },
    };

    /// <summary>
    /// locked ──(clicker level, coins)──▶ ready ──press──▶ running (run s) ──▶ cooling (210 s) ──▶ ready
    /// </summary>
    [Theory]
    [MemberData(nameof(Powers))]
    public void APowerGoesFromLockedToReadyRunningCoolingAndReadyAgain(
        string power, int unlockLevel, float unlockPrice, float runSeconds, string effect, string plus, string nextPrice)
    {
        // The step from level n to n+1 costs the base times 1.15^n, so reaching level 14 from 13
        // uses the power 13 less one from the start, that is 1.15^13. The price is floored because
        // the purchase below must leave exactly the unlock price, and then nothing once the power
        // is bought.
        var clickerPrice = new Balance().clickerBaseCost * MathF.Pow(1.15f, unlockLevel - 1);
        var coins = MathF.Floor(clickerPrice) + unlockPrice;
        // Over four minutes of automatic taps pass level 35; with no video ever loaded, no offer
        // opens there to cover the buttons.
        var noVideo = FakeServices.All() with { rewardedVideo = new ScriptedRewardedVideo { holdLoads = true } };
        // The record starts the clicker one level below the opening level, so a single purchase
        // moves the power from locked to unlockable.
        var host = PlayerActions.StartedFromRecord(coins: coins, clickerLevel: unlockLevel - 1, services: noVideo, balance: PowerActions.TestPowers());
        var p = host.TimedPowerNamed(power);

        // Locked: affordable, but the clicker is one level short.
        Assert.True(host.IsShown(power + "Locked"));
        Assert.False(host.IsShown(power + "Button"));
        Assert.Null(host.TimerOf(power));
        Assert.Equal("UNLOCKED\nat level " + unlockLevel, host.TextOf(power + "PlusText"));
        Assert.False(host.IsPressable(power + "UpgradeButton"));
        Assert.False(p.readyToUnlock);
        Assert.False(host.BuyPower(power));

        Assert.True(host.BuyClickerLevel());
        // An exact match proves that the clicker took its floored price and the unlock has just
        // enough left.
        Assert.Equal(unlockPrice, host.Hub().totalCoin);
        Assert.Equal("UNLOCK", host.TextOf(power + "PlusText"));
        Assert.True(host.IsPressable(power + "UpgradeButton"));
        Assert.True(p.readyToUnlock);

        // Ready.
        Assert.True(host.BuyPower(power));
        Assert.Equal(0f, host.Hub().totalCoin);
        Assert.False(p.readyToUnlock);
        Assert.False(host.IsShown(power + "Locked"));
        Assert.True(host.IsPressable(power + "Button"));
        Assert.Equal("READY!", host.TimerOf(power));
        Assert.Equal("1", host.TextOf(power + "LevelText"));
        Assert.Equal(effect, host.TextOf(power + "EffectText"));
        Assert.Equal(plus, host.TextOf(power + "PlusText"));
        Assert.Equal(nextPrice, host.TextOf(power + "PriceText"));
        // With the coins at zero the next level can't be paid, so the upgrade button is off
        // although the power itself is ready.
        Assert.False(host.IsPressable(power + "UpgradeButton"));

        // Running: the first step already took its bit off the run.
        Assert.True(host.PressPowerButton(power));
        Assert.True(p.isActive);
        // The timer cuts to whole seconds: a 20 s run has 19.98 s left after one 0.02 s step and
        // reads 00:19.
        Assert.Equal(TimeSpan.FromSeconds((int)runSeconds - 1).ToString(@"mm\:ss", CultureInfo.InvariantCulture), host.TimerOf(power));
        Assert.Equal((runSeconds - 0.02f) / runSeconds, host.FillOf(power), 3);
        Assert.False(host.IsPressable(power + "Button"));
        // A second press during the run is refused, so it can't restart the time.
        Assert.False(host.PressPowerButton(power));
        // For a 20 s run this makes 19.52 s used and about 0.48 s left: the label already reads
        // 00:00 while the power still works.
        host.AdvanceSteps(runSeconds - 0.5f);
        Assert.True(p.isActive);
        Assert.Equal("00:00", host.TimerOf(power));

        // Cooling down, on the same label; the bar stays where the run left it.
        host.AdvanceSteps(0.6f);
        // The run's last 0.48 s pass first, and the remaining 0.12 s or so come off the 210 s
        // cooldown, which leaves about 209.9 s, shown as 03:29.
        Assert.False(p.isActive);
        Assert.True(p.cooldownIsActive);
        Assert.Equal("03:29", host.TimerOf(power));
        Assert.True(host.FillOf(power) < 0.02f);
        Assert.False(host.IsPressable(power + "Button"));
        // About 209.4 s of the cooldown are now gone. The half second or so left reads 00:00, yet
        // the power must not count as ready; the next 0.6 s carry it over the end.
        host.AdvanceSteps(209.3f);
        Assert.Equal("00:00", host.TimerOf(power));
        Assert.True(p.cooldownIsActive);

        // Ready again.
        host.AdvanceSteps(0.6f);
        Assert.False(p.cooldownIsActive);
        Assert.Equal("READY!", host.TimerOf(power));
        Assert.True(host.IsPressable(power + "Button"));
        Assert.True(host.PressPowerButton(power));
        Assert.True(p.isActive);
    }

    [Theory]
    [MemberData(nameof(Powers))]
    public void APowerAtItsTopLevelShowsMaxAndNoPriceWhateverTheCoins(
        string power, int unlockLevel, float unlockPrice, float runSeconds, string effect, string plus, string nextPrice)
    {
        // The theory hands over a whole row of Powers, so the method has to accept the columns it
        // doesn't use; the discard marks them as left out on purpose.
        _ = (unlockPrice, runSeconds, effect, plus, nextPrice);
        // With a cap of 3 and a saved level of 2, one purchase reaches the top.
        var balance = PowerActions.WithTopLevel(3);
        var host = PowerActions.StartedWith(h => h.TimedPowerNamed(power).SetInitialData(2, 0f, 0f),
            coins: 1e9f, clickerLevel: unlockLevel, balance: balance);
        Assert.True(host.BuyPower(power));
        Assert.Equal("3", host.TextOf(power + "LevelText"));
        Assert.Equal("Max", host.TextOf(power + "PlusText"));
        Assert.Equal("-", host.TextOf(power + "PriceText"));
        Assert.False(host.IsPressable(power + "UpgradeButton"));
        // Fresh coins after the top is reached show that neither the label nor the purchase opens
        // up again when money comes in.
        host.EarnCoins(1e9f);
        Assert.False(host.BuyPower(power));
        Assert.Equal("Max", host.TextOf(power + "PlusText"));
    }

    [Theory]
    [MemberData(nameof(Powers))]
    public void APowerSavedAtItsTopLevelShowsMaxFromTheFirstFrame(
        string power, int unlockLevel, float unlockPrice, float runSeconds, string effect, string plus, string nextPrice)
    {
        _ = (unlockPrice, runSeconds, effect, plus, nextPrice);
        // The cap is read from Balance rather than written here, so the test still starts at the
        // top level if that number changes.
        var host = PowerActions.StartedWith(h => h.TimedPowerNamed(power).SetInitialData(new Balance().PowerKind(power).maxLevel, 0f, 0f),
            coins: 1e9f, clickerLevel: unlockLevel);
        Assert.Equal("Max", host.TextOf(power + "PlusText"));
        Assert.Equal("-", host.TextOf(power + "PriceText"));
        Assert.False(host.IsPressable(power + "UpgradeButton"));
    }

    [Fact]
    public void ATopLevelOfOneShowsMaxAtOnceAndThePowerNeverUnlocks()
    {
        // Clicker level 50 is far above the 8 this power needs and the coins are plentiful, so
        // only the cap can be what keeps it locked.
        var host = PlayerActions.StartedFromRecord(coins: 1e9f, clickerLevel: 50,
            balance: PowerActions.TestPowers(PowerActions.WithTopLevel(1, "CriticalChange")));
        Assert.Equal("Max", host.TextOf("CriticalChangePlusText"));
        Assert.Equal("-", host.TextOf("CriticalChangePriceText"));
        Assert.False(host.BuyPower("CriticalChange"));
        Assert.True(host.IsShown("CriticalChangeLocked"));
        Assert.False(host.Power<CriticalChange>().readyToUnlock);
    }

    // saved run time, saved cooldown, then: running?, cooling?, the timer after one step
    public static TheoryData<string, float, float, bool, bool, string> SavedStates
    {
        get
        {
            var data = new TheoryData<string, float, float, bool, bool, string>();
            foreach (var power in new[] { "AutoClick", "CoinRain", "CriticalChange", "SpeedBonus" })
            {
                // Saved run time wins over a saved cooldown: the 50 s are dropped and a full 210 s
                // follow the run. After one step 12.68 s remain, shown as 00:12.
                data.Add(power, 12.7f, 50f, true, false, "00:12");
                data.Add(power, 0f, 209.5f, false, true, "03:29");
                // A cooldown counts only when it lies above 0 and below the full 210 s. The limit
                // itself, larger values, zero and negative ones bring the power back ready.
                data.Add(power, 0f, 210f, false, false, "READY!");
                data.Add(power, 0f, 400f, false, false, "READY!");
                data.Add(power, 0f, 0f, false, false, "READY!");
                data.Add(power, 0f, -3f, false, false, "READY!");
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void ASavedPowerComesBackRunningCoolingOrReady(string power, float runLeft, float cooldownLeft, bool running, bool cooling, string timer)
    {
        var host = PowerActions.StartedWith(h => h.TimedPowerNamed(power).SetInitialData(3, runLeft, cooldownLeft));
        var p = host.TimedPowerNamed(power);
        Assert.True(p.isUnlocked);
        Assert.Equal(3, p.level);
        Assert.Equal(running, p.isActive);
        Assert.Equal(cooling, p.cooldownIsActive);
        Assert.False(host.IsShown(power + "Locked"));
        Assert.Equal(!running && !cooling, host.IsPressable(power + "Button"));
        // These exact comparisons must stay ahead of the advance below, which takes 0.02 s off the
        // running time or the cooldown.
        if (running)
        {
            // The run goes on with exactly what was left; the cooldown to follow is a full one.
            Assert.Equal(12.7f, p.runLeft);
            Assert.Equal(210f, p.cooldown);
        }
        else if (cooling)
        {
            Assert.Equal(cooldownLeft, p.cooldown);
        }
        host.AdvanceSteps(0.02f);
        Assert.Equal(timer, host.TimerOf(power));
    }
}
