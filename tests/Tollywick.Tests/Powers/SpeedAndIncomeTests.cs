/*
 * Checks how the speed run and the income doubling act on the units, and which unit rows are in
 * view for a given sum of coins. Games are resumed through PowerActions.StartedWith, which loads
 * coins and unit levels before the powers, and are then moved on in fixed steps of 0.02 s. A speed
 * run shows in each unit's timeScale and a doubling in its powerUpScaler, and both must read
 * exactly 1 once the power is over. The row tests use a roster of their own, so their thresholds
 * stay put.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Powers;

public class SpeedAndIncomeTests
{
    /// <summary>
    /// Covers the whole build list, units still at level 0 included, so a power that skipped locked
    /// units would fail the check.
    /// </summary>
    private static void AllUnits(HeadlessHost host, Action<Build> check)
    {
        foreach (var unit in host.Hub().buildList)
        {
            check(unit);
        }
    }

    [Fact]
    public void ASpeedRunHurriesEveryUnitAndLeavesEveryTimeScaleAtExactlyOne()
    {
        var balance = new Balance { baseHealthEnemy = UnitActions.toughEnemyHealth };
        var host = PowerActions.StartedWith(h => h.Power<SpeedBonus>().SetInitialData(3, 0f, 0f),
            coins: 100f, clickerLevel: 50, unitLevels: new[] { 1 }, balance: balance);
        // Each level adds 10 to the percentage: level 3 reads 130, and a unit's clock then runs at
        // 1 + 1.3 = 2.3.
        Assert.Equal("130", host.TextOf("SpeedBonusEffectText"));
        Assert.True(host.PressPowerButton("SpeedBonus"));
        AllUnits(host, u => Assert.Equal(2.3f, u.timeScale));

        // 0.02 s x 2.3 a step: the clock reaches a second on every 22nd step, about every 0.43 s.
        var hits = host.StepsWithHits(90);
        // Four hits need at most 88 steps and a fifth would need about 110, so 90 steps hold
        // exactly four. Only the gaps are compared, since the first hit depends on where the clock
        // stood when the run began.
        Assert.Equal(4, hits.Count);
        Assert.Equal(new[] { 22, 22, 22 }, new[] { hits[1] - hits[0], hits[2] - hits[1], hits[3] - hits[2] });

        host.EarnCoins(host.Unit(1).UpgradeCost());
        Assert.True(host.BuyUnit(1));
        host.ClosePanels();
        Assert.True(host.Unit(1).isUnlocked);
        // A unit unlocked in the middle of a run is hurried like the others.
        Assert.Equal(2.3f, host.Unit(1).timeScale);

        // A level bought during the run waits for the next run.
        host.EarnCoins(32000f);
        Assert.True(host.BuyPower("SpeedBonus"));
        Assert.Equal("140", host.TextOf("SpeedBonusEffectText"));
        AllUnits(host, u => Assert.Equal(2.3f, u.timeScale));
        // Long enough for the rest of the run. The comparison below has no tolerance, so a scale
        // that came back only nearly to 1 would fail.
        host.AdvanceSteps(20f);
        Assert.False(host.Power<SpeedBonus>().isActive);
        AllUnits(host, u => Assert.Equal(1f, u.timeScale));
    }

    [Fact]
    public void ASavedSpeedRunHurriesTheSavedUnitsFromTheFirstFrameAndASavedCooldownDoesNot()
    {
        // A saved run of 5 s at level 1 gives 1 + 1.1 = 2.1 before any further step is taken; the
        // saved cooldown below leaves the scale at 1.
        var running = PowerActions.StartedWith(h => h.Power<SpeedBonus>().SetInitialData(1, 5f, 0f), clickerLevel: 50, unitLevels: new[] { 2 });
        AllUnits(running, u => Assert.Equal(2.1f, u.timeScale));

        var cooling = PowerActions.StartedWith(h => h.Power<SpeedBonus>().SetInitialData(1, 0f, 100f), clickerLevel: 50, unitLevels: new[] { 2 });
        AllUnits(cooling, u => Assert.Equal(1f, u.timeScale));
    }

    [Fact]
    public void ADoublingJustBoughtReadsADayLessOneStepAndDoublesEveryUnitsHits()
    {
        var balance = new Balance { baseHealthEnemy = UnitActions.toughEnemyHealth };
        var host = PowerActions.StartedWith(null, gems: 6, unitLevels: new[] { 1 }, balance: balance);
        Assert.False(host.IsShown("MultiplierTimer"));
        Assert.True(host.BuyGemBoost("MultiplePower"));
        Assert.True(host.IsShown("MultiplierTimer"));
        // The few steps since the purchase have taken the time just below 24 hours, and it is
        // rounded down to the second.
        Assert.Equal("23:59:59", host.TextOf("MultiplierTimerText"));
        AllUnits(host, u => Assert.Equal(2f, u.powerUpScaler));

        // Gems come in, but a doubling cannot be bought on top of one.
        using (host.scene.Enter())
        {
            host.Hub().AddExtraGem(50);
        }
        // With 50 gems the price of 6 is no obstacle, so the button is off only because a doubling
        // is running.
        Assert.False(host.IsPressable("MultiplePowerBuyButton"));
        Assert.False(host.BuyGemBoost("MultiplePower"));
        Assert.Equal(50, host.Hub().gemCount);

        var unit = host.Unit(0);
        var before = host.Hub().totalValue;
        // One step more than a second, enough for one hit of the only unlocked unit. The hit and
        // its floating label are doubled, while incomeTotal and the row's rate per second keep the
        // plain figure.
        host.AdvanceSteps(1.02f);
        Assert.Equal(2f * unit.incomeTotal, host.Hub().totalValue - before);
        Assert.Equal("+" + NumberOperations.roundNumber(2f * unit.incomeTotal), host.NewestFloatingLabel().text);
        Assert.Equal(NumberOperations.roundNumber(unit.incomeTotal) + "/sec", unit.incomeText.text);
    }

    [Fact]
    public void ASavedDoublingResumesWithItsTimeLeftAndEndsOnTime()
    {
        var host = PowerActions.StartedWith(h => h.Power<MultiplePower>().SetInitialData(100.5f), gems: 40, unitLevels: new[] { 1 });
        AllUnits(host, u => Assert.Equal(2f, u.powerUpScaler));
        Assert.False(host.IsPressable("MultiplePowerBuyButton"));
        host.AdvanceSteps(0.02f);
        // 100.5 s less one step is 100.48 s, shown as 1:40. After 100 s more, 0.48 s is left: the
        // timer reads zero but the doubling is still active.
        Assert.Equal("00:01:40", host.TextOf("MultiplierTimerText"));

        host.AdvanceSteps(100f);
        Assert.True(host.Power<MultiplePower>().isActive);
        Assert.Equal("00:00:00", host.TextOf("MultiplierTimerText"));
        host.AdvanceSteps(0.6f);
        Assert.False(host.Power<MultiplePower>().isActive);
        Assert.False(host.IsShown("MultiplierTimer"));
        AllUnits(host, u => Assert.Equal(1f, u.powerUpScaler));
        // The 40 gems cover another doubling, so the button comes back as soon as this one ends.
        Assert.True(host.IsPressable("MultiplePowerBuyButton"));
    }

    [Fact]
    public void ADoublingThatRunsOutWithoutTheGemsForAnotherLeavesTheButtonOff()
    {
        // 5 gems are one short of the price, so the end of the run alone does not bring the button
        // back.
        var host = PowerActions.StartedWith(h => h.Power<MultiplePower>().SetInitialData(0.5f), gems: 5);
        host.AdvanceSteps(1f);
        Assert.False(host.Power<MultiplePower>().isActive);
        Assert.False(host.IsPressable("MultiplePowerBuyButton"));
    }

    // Rows open by the units' base costs; these tests carry their own roster, so new prices leave them be.
    private static Balance RowRoster()
    {
        // In ascending order; the row counts and thresholds in the tests below are worked out from
        // these costs.
        var costs = new[] { 15, 100, 450, 1800, 6500, 22000, 75000, 250000 };
        var units = new UnitEntry[costs.Length];
        for (var i = 0; i < costs.Length; i++)
        {
            units[i] = new UnitEntry("ROW", 101 + i, costs[i], 1f, "ruffkinPip");
        }
        return new Balance { units = units };
    }

    /// <summary>
    /// Rows shown are the units whose base cost the coins cover, plus two, up to the roster's
    /// eight. 1000 coins cover 15, 100 and 450, so 3 + 2 = 5 rows; 14 cover none, which leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(14f, 2)]
    [InlineData(15f, 3)]
    [InlineData(1000f, 5)]
    [InlineData(1e9f, 8)]
    public void TheUnitRowsInViewAreTheUnitsWithinReachAndTheNextTwo(float coins, int rowsShown)
    {
        var host = PowerActions.StartedWith(null, coins: coins, balance: RowRoster());
        var rows = host.scene.Found("UnitRows").transform;
        for (var i = 0; i < rows.childCount; i++)
        {
            Assert.Equal(i < rowsShown, rows.GetChild(i).gameObject.activeSelf);
        }
    }

    [Fact]
    public void RowsAppearAsCoinsGrowAndStayWhenTheCoinsAreSpent()
    {
        var host = PowerActions.StartedWith(null, coins: 1000f, balance: RowRoster());
        var rows = host.scene.Found("UnitRows").transform;
        Assert.False(rows.GetChild(5).gameObject.activeSelf);
        // 1800 coins reach the fourth unit's cost exactly, so the sixth row, at index 5, comes
        // into view.
        host.EarnCoins(800f);
        Assert.True(rows.GetChild(5).gameObject.activeSelf);
        Assert.Equal(4, host.Power<PowerUpController>().lastOpenedBuild);
        // A negative amount takes the coins back to 0. The row stays, because lastOpenedBuild does
        // not go down with the coins.
        host.EarnCoins(-1800f);
        Assert.True(rows.GetChild(5).gameObject.activeSelf);
        Assert.Equal(4, host.Power<PowerUpController>().lastOpenedBuild);
    }
}
