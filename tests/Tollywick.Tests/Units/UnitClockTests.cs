using System.Numerics;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Units;

public sealed class UnitClockTests
{
    //  time scale 1:  step  1 .......... 50 | 51  52 ........ 101 | 102
    //                 clock 0.02 ...  <1    | hit, back to 0      | hit
    //  Fifty steps of 0.02 fall a hair short of one second in single precision, so the hit lands
    //  on the 51st; any excess is dropped, so the next one is 51 steps later again, not 50.
    //  time scale 2:  every 25th step (25 x 0.04 just reaches 1).
    [Theory]
    [InlineData(1f, new[] { 51, 102, 153 })]
    [InlineData(2f, new[] { 25, 50, 75, 100, 125, 150 })]
    public void AnUnlockedUnitHitsWhenItsClockReachesOneSecondAndStartsAgainFromZero(float timeScale, int[] hitSteps)
    {
        var game = PlayerActions.StartedFromRecord(coins: 100f, balance: UnitActions.OneUnit(baseCost: 100, incomeRate: 3f));
        var unit = game.Unit(0);
        unit.ChangeTimeScale(timeScale);
        Assert.True(game.BuyUnit(0));
        var hub = game.Hub();

        Assert.Equal(hitSteps, game.StepsWithHits(160));
        Assert.Equal(3f * hitSteps.Length, hub.totalValue);
    }

    [Fact]
    public void ALockedUnitNeverHits()
    {
        var game = UnitActions.StartedWithUnitLevels(new[] { 0 }, balance: UnitActions.OneUnit());

        Assert.Empty(game.StepsWithHits(200));
    }

    [Fact]
    public void AHitInTheDeadWindowAfterAKillCountsOnlyForTheStatistics()
    {
        // Enemies of 10 health, a tap of 11 that kills at once and a ruffkin that hits for 1.
        var game = UnitActions.StartedWithUnitLevels(new[] { 1 }, clickerLevel: 10, balance: UnitActions.OneUnit(enemyHealth: 10));
        var hub = game.Hub();
        var unit = game.Unit(0);
        // Wait until the unit is a frame away from its next hit, then kill the enemy with taps.
        while (unit.turnTimer < 0.9f)
        {
            game.AdvanceFrames(1, SceneClock.fixedStep);
        }
        game.TapEnemy();
        Assert.True(hub.enemyIsNull);
        var counter = hub.levelEnemy;
        var dealt = hub.totalValue;
        var statistics = hub.statsTotalValue;
        var statisticsWindow = hub.statsTimer;

        while (unit.turnTimer != 0f)
        {
            game.AdvanceFrames(1, SceneClock.fixedStep);
        }

        Assert.True(hub.enemyIsNull, "the hit was meant to land inside the 0.2 s after the kill");
        Assert.Equal(dealt, hub.totalValue);
        Assert.Equal(counter, hub.levelEnemy);
        Assert.True(hub.statsTimer > statisticsWindow, "the statistics window must not have restarted in between");
        Assert.Equal(statistics + 1f, hub.statsTotalValue);

        // The next enemy starts untouched: the lost hit is not carried over.
        game.AdvanceSeconds(0.2f, SceneClock.fixedStep);
        Assert.False(hub.enemyIsNull);
        Assert.Equal(0f, hub.totalValue);
    }

    [Fact]
    public void UnderTheMultiplierAHitDealsAndShowsDoubleWhileTheRowKeepsTheUnitsOwnIncome()
    {
        var game = UnitActions.StartedWithUnitLevels(new[] { 10 }, balance: UnitActions.OneUnit(incomeRate: 1f));
        var unit = game.Unit(0);
        Assert.Equal(11f, unit.incomeTotal);
        unit.ChangePowerUpScaler(2f);
        var hub = game.Hub();

        var hits = game.StepsWithHits(51);

        Assert.Single(hits);
        Assert.Equal(22f, hub.totalValue);
        var label = game.NewestFloatingLabel();
        Assert.Equal("+22", label.text);
        Assert.Equal(unit.supporter.position + new Vector3(0f, 1f, 0f), label.transform.position);
        Assert.Equal("11/sec", unit.incomeText.text);
        game.AdvanceFrames(1, SceneClock.fixedStep);
        Assert.Equal("11", game.TextOf("UnitsPerSecondText"));

        // The label fades in and rises two world units over a second, then is free again.
        game.AdvanceSeconds(1.05f);
        Assert.Equal(unit.supporter.position.Y + 3f, label.transform.position.Y, 3);
        Assert.Equal(0f, label.alpha, 3);
    }

    [Fact]
    public void AUnitUnlockedDuringTheSpeedBonusHitsFastButBouncesAtNormalSpeedUntilTheNextChange()
    {
        var game = PlayerActions.StartedFromRecord(coins: 100f, balance: UnitActions.OneUnit(baseCost: 100));
        var unit = game.Unit(0);
        unit.ChangeTimeScale(2f);
        Assert.True(game.BuyUnit(0));
        var figure = unit.supporter;

        // The bounce grows the figure by a tenth over half a second, then back: at normal speed it peaks at 0.5 s.
        game.AdvanceSeconds(0.5f, SceneClock.fixedStep);
        Assert.Equal(1.1f, figure.localScale.X, 3);
        Assert.Equal(1.1f, figure.localScale.Y, 3);
        Assert.Equal(1f, figure.localScale.Z);
        game.AdvanceSeconds(0.5f, SceneClock.fixedStep);
        Assert.Equal(1f, figure.localScale.X, 3);

        // The next change reaches the bounce too: twice the speed peaks after a quarter second.
        unit.ChangeTimeScale(2f);
        game.AdvanceSeconds(0.25f + SceneClock.fixedStep, SceneClock.fixedStep);
        Assert.InRange(figure.localScale.X, 1.09f, 1.1001f);
    }
}
