/*
 * Follows the units badge and the list behind it as the player's coins change, in a started
 * headless game. Coins are given through EarnCoins, whose coin change makes the badge be worked
 * out afresh, even for an amount of 0. Each test starts its own game, so no coins or purchases
 * carry over.
 */
using Tollywick.Tests.Core;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Interface;

public class BadgeTests
{
    [Fact]
    public void The_units_badge_shows_while_a_locked_unit_is_affordable_and_hides_when_it_is_bought()
    {
        var host = TestGame.Started();
        var badge = host.Object("RuffkinsBadge");
        var units = host.Object("Interface").GetComponent<TabControllerUnits>();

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
    public void The_badge_lists_every_affordable_locked_unit_in_row_order()
    {
        var host = TestGame.Started();
        var units = host.Object("Interface").GetComponent<TabControllerUnits>();
        // The second unit's price covers the first as well, so both belong in the list.
        host.EarnCoins(host.Unit(1).UpgradeCost());

        Assert.Equal(new[] { host.Unit(0).unitID, host.Unit(1).unitID }, units.objectIdList);
    }

    [Fact]
    public void Gems_alone_do_not_touch_the_badges()
    {
        var host = TestGame.Started();
        var badge = host.Object("RuffkinsBadge");
        host.EarnCoins(host.Unit(0).UpgradeCost());
        Assert.True(badge.activeSelf);

        // Writing the field directly announces no coin change, so the badge stays up although the
        // coins are gone. It is still up after the gems, and only the EarnCoins(0f) below brings
        // it up to date.
        host.Hub().totalCoin = 0f;
        host.Hub().AddExtraGem(5);
        Assert.True(badge.activeSelf);
        host.EarnCoins(0f);
        Assert.False(badge.activeSelf);
    }
}
