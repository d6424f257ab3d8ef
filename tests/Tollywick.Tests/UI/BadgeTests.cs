/*
 * Checks the badges on the units and power-ups tabs against what the player can buy at that
 * moment. The badges are worked out again when coins change, so tests call EarnCoins, often with
 * zero, to bring them up to date before reading the badge object and the tab controller's list or
 * count. Buying spends coins and so refreshes them too.
 */
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.UI;

public class BadgeTests
{
    [Fact]
    public void TheUnitsBadgeShowsWhileALockedUnitIsAffordableAndHidesWhenItIsBought()
    {
        var host = TestGame.Started();
        var badge = host.Object("RuffkinsBadge");
        var units = host.Object("Interface").Part<TabControllerUnits>();

        // Earning nothing still counts as a coin change, which makes the badge work itself out for
        // an empty purse.
        host.EarnCoins(0f);
        Assert.False(badge.activeSelf);
        Assert.Empty(units.objectIdList);
        Assert.False(host.Object("GuideHand").activeSelf);

        var price = host.Unit(0).UpgradeCost();
        host.EarnCoins(price);
        Assert.True(badge.activeSelf);
        Assert.Equal(new[] { host.Unit(0).unitID }, units.objectIdList);

        // Bought with the last coins: the buy's own coin change hides the badge again.
        Assert.True(host.BuyUnit(0));
        Assert.Equal(0f, host.Hub().totalCoin);
        Assert.False(badge.activeSelf);
        Assert.Empty(units.objectIdList);
    }

    [Fact]
    public void TheBadgeListsEveryAffordableLockedUnitInRowOrder()
    {
        var host = TestGame.Started();
        var units = host.Object("Interface").Part<TabControllerUnits>();
        // Each price is held against the whole balance, not against what is left after buying the
        // others, so the price of the second unit alone lists both.
        host.EarnCoins(host.Unit(1).UpgradeCost());

        Assert.Equal(new[] { host.Unit(0).unitID, host.Unit(1).unitID }, units.objectIdList);
    }

    [Fact]
    public void GemsAloneDoNotTouchTheBadges()
    {
        var host = TestGame.Started();
        using var scope = host.scene.Enter();
        var badge = host.Object("RuffkinsBadge");
        host.EarnCoins(host.Unit(0).UpgradeCost());
        Assert.True(badge.activeSelf);

        // Writing the field directly raises no coin change, and neither does the gem gain, so the
        // badge stays up although the coins are gone. Only the EarnCoins call further down takes
        // it away.
        host.Hub().totalCoin = 0f;
        host.Hub().AddExtraGem(5);
        Assert.True(badge.activeSelf);
        host.EarnCoins(0f);
        Assert.False(badge.activeSelf);
    }
}

public class PowerBadgeTests
{
    [Fact]
    public void ThePowerUpsBadgeCountsThePowersThatCanBeUnlockedAndHidesWhenNoneIsLeft()
    {
        // Coins and clicker level are both more than enough, so only the purchases below can move
        // the count, from 4 to 2 to 0.
        var host = PlayerActions.StartedFromRecord(coins: 1e12f, clickerLevel: PowerActions.LevelThatUnlocksEveryPower());
        var badge = host.Object("PowerUpsBadge");
        var powers = host.Object("Interface").Part<TabControllersPowerUps>();
        host.EarnCoins(0f);
        Assert.Equal(4, powers.newBadgeCount);
        Assert.True(badge.activeSelf);

        Assert.True(host.BuyPower("AutoClick"));
        Assert.True(host.BuyPower("CoinRain"));
        Assert.Equal(2, powers.newBadgeCount);
        Assert.True(badge.activeSelf);

        Assert.True(host.BuyPower("CriticalChange"));
        Assert.True(host.BuyPower("SpeedBonus"));
        Assert.Equal(0, powers.newBadgeCount);
        Assert.False(badge.activeSelf);
    }

    [Fact]
    public void WithoutTheClickerLevelNoPowerBadgeShowsWhateverTheCoins()
    {
        // The same coins as in the test above, so the clicker level is the only thing holding the
        // count at zero.
        var host = PlayerActions.StartedFromRecord(coins: 1e12f, clickerLevel: 1);
        host.EarnCoins(0f);
        Assert.Equal(0, host.Object("Interface").Part<TabControllersPowerUps>().newBadgeCount);
        Assert.False(host.Object("PowerUpsBadge").activeSelf);
    }
}
