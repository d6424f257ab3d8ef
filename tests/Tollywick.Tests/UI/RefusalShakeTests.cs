/*
 * Pins down how a press that has nothing to do is answered. A refused buy must move its greyed
 * button and leave level, coins, damage and log untouched, while a press on the tab already open
 * must move nothing. Both tests let half a second pass before recording the rest position, then
 * compare it with the position two frames after the press.
 */
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.UI;

public sealed class RefusalShakeTests
{
    [Fact]
    public void APressOnAGreyedButtonShakesItAndDoesNothingElse()
    {
        var game = TestGame.Started();
        var hub = game.Hub();
        game.AdvanceSeconds(0.5f);
        var button = game.scene.Found("ClickerUpgradeButton").Part<Button>();
        var rect = button.gameObject.Rect();
        var rest = rect.anchoredPosition;
        Assert.False(button.interactable);
        var coins = hub.totalCoin;
        var damage = hub.totalValue;
        var log = game.LogLines.Count;

        Assert.False(game.BuyClickerLevel());
        game.AdvanceFrames(2);

        Assert.NotEqual(rest.X, rect.anchoredPosition.X);
        Assert.Equal(1, hub.clickLevel);
        Assert.Equal(coins, hub.totalCoin);
        Assert.Equal(damage, hub.totalValue);
        Assert.Equal(log, game.LogLines.Count);
        // The comparison is exact, so within this half second the shake must end and leave the
        // button without any drift.
        game.AdvanceSeconds(0.5f);
        Assert.Equal(rest, rect.anchoredPosition);
    }

    [Fact]
    public void TheOpenTabIsTheCurrentChoiceAndKeepsStill()
    {
        var game = TestGame.Started();
        game.PressButton("RuffkinsTab");
        game.AdvanceSeconds(0.5f);
        var rect = game.scene.Found("RuffkinsTab").Rect();
        var rest = rect.anchoredPosition;
        game.PressButton("RuffkinsTab");
        game.AdvanceFrames(2);
        Assert.Equal(rest, rect.anchoredPosition);
    }
}
