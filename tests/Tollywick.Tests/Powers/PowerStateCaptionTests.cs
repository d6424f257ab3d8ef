/*
 * Checks two captions of the powers: the time left on a running doubling, and the tap level a
 * locked power asks for.
 */
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Powers;

public sealed class PowerStateCaptionTests
{
    [Fact]
    public void ARunningDoublingSaysSoWithItsTimeLeftAndTheBadgeGoesWhenTheRunEnds()
    {
        var game = PlayerActions.StartedFromRecord(gems: 100f);
        Assert.False(game.Shows("MultiplePowerActive"));
        game.PressButton("SpecialPowersTab");
        game.AdvanceSeconds(0.5f);
        Assert.True(game.PressButton("MultiplePowerBuyButton"));
        game.AdvanceSeconds(1f);

        Assert.True(game.Shows("MultiplePowerActive"));
        Assert.Equal("ACTIVE", game.TextOf("MultiplePowerActiveCaption"));
        Assert.Equal(game.TextOf("MultiplierTimerText"), game.TextOf("MultiplePowerActiveTime"));
        // About a second of the 24 hours has gone; the last digit is left open so the exact step
        // count does not matter.
        Assert.StartsWith("23:59:5", game.TextOf("MultiplePowerActiveTime"), StringComparison.Ordinal);

        // Cuts the time left to 0.01 s, which spares stepping through a whole day.
        game.Power<MultiplePower>().cooldown = 0.01f;
        game.AdvanceSeconds(0.2f);
        Assert.False(game.Shows("MultiplePowerActive"));
    }

    [Theory]
    [InlineData("CriticalChange")]
    [InlineData("AutoClick")]
    [InlineData("CoinRain")]
    [InlineData("SpeedBonus")]
    public void ALockedPowerNamesTheTapPowerLevelThatUnlocksIt(string power)
    {
        var game = TestGame.Started();
        // The expected level is read from the balance, so retuning it does not break the test.
        Assert.Equal("TAP POWER\nLEVEL " + new Balance().PowerKind(power).unlockClickerLevel, game.TextOf(power + "LockedText"));
    }
}
