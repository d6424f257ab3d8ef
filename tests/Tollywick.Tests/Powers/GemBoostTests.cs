/*
 * Checks the three boosts sold for gems: a reset of cooldowns, a heap of coins and a doubling of
 * income. Each test resumes a game through PowerActions.StartedWith, which fixes the prices at 3,
 * 2 and 6 gems, and most then buy through the tab's buttons and read gems, labels and coins back.
 * A buy itself takes PowerActions.buySeconds of game time, which a test that times a run has to
 * subtract from its waits.
 */
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Powers;

public class GemBoostTests
{
    /// <summary>
    /// The prices in the rows are those TestPowers sets. Spending the last gem leaves 0, below the
    /// cheapest price of 2, so all three buttons go off and not just the one pressed.
    /// </summary>
    [Theory]
    [InlineData("CooldownPower", 3)]
    [InlineData("ExtraCoinPower", 2)]
    [InlineData("MultiplePower", 6)]
    public void BuyingWithExactlyThePriceLeavesNoGemsAndGreysEveryBoost(string boost, int price)
    {
        var host = PowerActions.StartedWith(null, gems: price);
        Assert.True(host.IsPressable(boost + "BuyButton"));
        Assert.True(host.BuyGemBoost(boost));
        Assert.Equal(0, host.Hub().gemCount);
        Assert.Equal("0", host.TextOf("TotalGemText"));
        Assert.Equal(0, host.services.settings.GetInt("GemCount"));
        Assert.False(host.IsPressable("CooldownPowerBuyButton"));
        Assert.False(host.IsPressable("ExtraCoinPowerBuyButton"));
        Assert.False(host.IsPressable("MultiplePowerBuyButton"));
        Assert.False(host.BuyGemBoost(boost));
    }

    [Fact]
    public void OneGemShortTheBoostCannotBeBoughtAndNothingIsSpent()
    {
        var host = PowerActions.StartedWith(null, gems: 1);
        Assert.False(host.BuyGemBoost("ExtraCoinPower"));
        using var scope = host.scene.Enter();
        // Calls the power directly, past its button, to show that the power itself refuses when
        // gems are short.
        host.Power<ExtraCoinPower>().UsePowerUp();
        Assert.Equal(1, host.Hub().gemCount);
        Assert.Empty(host.VisibleCoins());
    }

    [Fact]
    public void TheCooldownResetMakesACoolingPowerReadyAtItsNextStep()
    {
        var host = PowerActions.StartedWith(h =>
        {
            // The arguments are the level, the seconds of run left and the seconds of cooldown
            // left.
            h.Power<AutoClick>().SetInitialData(1, 0f, 150f);
            h.Power<CoinRain>().SetInitialData(1, 0f, 20f);
            h.Power<SpeedBonus>().SetInitialData(2, 0f, 209f);
        }, gems: 5, clickerLevel: 50);
        host.AdvanceSteps(0.5f);
        // 150 s less 0.5 s is 149.5 s, shown rounded down.
        Assert.Equal("02:29", host.TimerOf("AutoClick"));
        Assert.True(host.BuyGemBoost("CooldownPower"));
        Assert.Equal(2, host.Hub().gemCount);
        Assert.Equal("READY!", host.TimerOf("AutoClick"));
        Assert.Equal("READY!", host.TimerOf("CoinRain"));
        Assert.True(host.IsPressable("AutoClickButton"));
        Assert.True(host.IsPressable("CoinRainButton"));
        Assert.Equal("READY!", host.TimerOf("SpeedBonus"));
        // A power that was never unlocked is left as it was.
        Assert.True(host.IsShown("CriticalChangeLocked"));
    }

    [Fact]
    public void TheCooldownResetDuringARunLetsTheRunFinishAndSkipsTheCooldownAfterIt()
    {
        var host = PowerActions.StartedWith(h => h.Power<CriticalChange>().SetInitialData(1, 0f, 0f), gems: 3, clickerLevel: 50);
        var power = host.Power<CriticalChange>();
        Assert.True(host.PressPowerButton("CriticalChange"));
        host.AdvanceSteps(10f);
        Assert.True(host.BuyGemBoost("CooldownPower"));
        Assert.True(power.isActive);
        Assert.Equal(21f, host.Hub().criticalChange);
        // The buy has already used buySeconds, so this wait brings the 30 s run to about 29.8 s:
        // still active, with less than a second on the timer.
        host.AdvanceSteps(19.8f - PowerActions.buySeconds);
        Assert.True(power.isActive);
        Assert.Equal("00:00", host.TimerOf("CriticalChange"));
        host.AdvanceSteps(0.2f);
        Assert.False(power.isActive);
        Assert.False(power.cooldownIsActive);
        Assert.Equal("READY!", host.TimerOf("CriticalChange"));
        Assert.True(host.IsPressable("CriticalChangeButton"));
        Assert.Equal(3f, host.Hub().criticalChange);
    }

    /// <summary>
    /// A reset that finds nothing to reset is still sold: all 3 gems go.
    /// </summary>
    [Fact]
    public void TheCooldownResetWithNothingCoolingSpendsTheGemsAndChangesNothingElse()
    {
        var host = PowerActions.StartedWith(h => h.Power<AutoClick>().SetInitialData(1, 0f, 0f), gems: 3, clickerLevel: 50);
        Assert.True(host.BuyGemBoost("CooldownPower"));
        Assert.Equal(0, host.Hub().gemCount);
        Assert.Equal("READY!", host.TimerOf("AutoClick"));
        Assert.True(host.IsPressable("AutoClickButton"));
    }

    [Fact]
    public void TheCoinHeapIsAHundredLowPrizesBurstingOutOfTheHealthBarAndFollowsTheSet()
    {
        var host = PowerActions.StartedWith(null, gems: 4, clickerLevel: 30);
        Assert.Equal("Receive 500 Gold", host.TextOf("ExtraCoinPowerDescription"));
        Assert.True(host.BuyGemBoost("ExtraCoinPower"));
        var coins = host.VisibleCoins();
        Assert.Equal(5, coins.Count);
        // 500 gold split into five coins of 100.
        Assert.All(coins, c => Assert.Equal(100, c.prize));
        host.WaitForCoins();
        Assert.Equal(500f, host.Hub().totalCoin);

        // Into the second set the heap doubles, and the label says so from the kill on.
        host.KillEnemies(11);
        Assert.Equal("Receive 1k Gold", host.TextOf("ExtraCoinPowerDescription"));
        host.WaitForCoins();
        // Read once the coins from the kills are in, so the difference below is the heap alone.
        var before = host.Hub().totalCoin;
        Assert.True(host.BuyGemBoost("ExtraCoinPower"));
        host.WaitForCoins();
        Assert.Equal(before + 1000f, host.Hub().totalCoin);
    }

    /// <summary>
    /// From five up, the value is divided by five and the first coin also takes the remainder: 13
    /// gives 2 each with 3 over, so 5, 2, 2, 2, 2. Below five each coin is worth 1, and zero spills
    /// none.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 5, 2, 2, 2, 2 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(0, new int[0])]
    public void AHeapIsSpilledAsAtMostFiveCoinsTheFirstCarryingTheRest(int value, int[] prizes)
    {
        var host = PowerActions.StartedWith(null);
        using var scope = host.scene.Enter();
        host.Power<ExtraCoinPower>().SetLevelUpCoins(value);
        var coins = host.VisibleCoins();
        // Sorted, so the result does not depend on the order in which the coins are found.
        Assert.Equal(prizes, coins.Select(c => c.prize).OrderByDescending(p => p).ToArray());
        // Out of the health bar, and tappable at once.
        var bar = host.Hub().filledBarEnemyHealth.transform.position;
        // No frame has run since the spill, so the coins are still where they appeared.
        Assert.All(coins, c => Assert.Equal(bar, c.transform.position));
        Assert.All(coins, c => Assert.True(c.Part<Tollywick.Platform.CircleCollider2D>().enabled));
    }

    /// <summary>
    /// A base prize of 0 makes the heap worth 0, yet the 2 gems are taken and no coin appears.
    /// </summary>
    [Fact]
    public void AHeapWorthNothingStillCostsItsGems()
    {
        var host = PowerActions.StartedWith(null, gems: 2, balance: new Balance { basePrize = 0f });
        Assert.Equal("Receive 0 Gold", host.TextOf("ExtraCoinPowerDescription"));
        Assert.True(host.BuyGemBoost("ExtraCoinPower"));
        Assert.Equal(0, host.Hub().gemCount);
        Assert.Empty(host.VisibleCoins());
    }
}
