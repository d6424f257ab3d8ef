/*
 * Drives the game by keys and modified clicks and checks that they do what the on-screen buttons
 * do. Power keys are judged by the click count of the matching button, Tab by the tab index after
 * each slide, and bulk buys against a second game that buys singly. The modifier flags live on the
 * scene's input and stay set until changed, so the order of steps within a test matters. Most
 * waits are given in fixed steps, because a pressed power starts running only in the step after
 * its key is read.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Xunit;

namespace Tollywick.Tests.UI;

public sealed class ShortcutTests
{
    /// <summary>A game far enough on that all four timed powers are bought and ready.</summary>
    private static HeadlessHost AllPowersReady()
    {
        // Coins and clicker level are both set high so that neither price nor unlock level stops a
        // purchase. The assertion in the loop names the power that failed, which keeps a setup
        // fault from looking like a shortcut fault.
        var host = PowerActions.StartedWith(null, coins: 1_000_000f, clickerLevel: 30);
        foreach (var power in new[] { "CriticalChange", "AutoClick", "CoinRain", "SpeedBonus" })
        {
            Assert.True(host.BuyPower(power), power + " could not be bought");
        }

        return host;
    }

    private static Button ButtonOf(HeadlessHost host, string name) => host.scene.Found(name).Part<Button>();

    [Theory]
    [InlineData(Key.Alpha1, "CriticalChange")]
    [InlineData(Key.Alpha2, "AutoClick")]
    [InlineData(Key.Alpha3, "CoinRain")]
    [InlineData(Key.Alpha4, "SpeedBonus")]
    [InlineData(Key.PadWest, "CriticalChange")]
    [InlineData(Key.PadNorth, "AutoClick")]
    [InlineData(Key.PadLeftTrigger, "CoinRain")]
    [InlineData(Key.PadRightTrigger, "SpeedBonus")]
    public void NumberKeysAndThePadsPowerButtonsPressThePowerButtonsFromLeftToRight(Key key, string power)
    {
        var host = AllPowersReady();
        var button = ButtonOf(host, power + "Button");
        // The count is compared with its value before the key, so the purchase made during setup
        // cannot be mistaken for the key's press.
        var before = button.clickCount;
        host.SendKey(key, SceneClock.fixedStep);
        Assert.Equal(before + 1, button.clickCount);
        // Keys are read after the frame's fixed steps: the run shows from the next step on.
        host.AdvanceSteps(SceneClock.fixedStep);
        Assert.NotEqual("READY!", host.TimerOf(power));

        // Running (and later cooling down), the button is not interactable: the key does nothing either.
        Assert.False(button.interactable);
        host.SendKey(key, SceneClock.fixedStep);
        Assert.Equal(before + 1, button.clickCount);
    }

    [Fact]
    public void APowerKeyWorksUnderTheSlidingPanelButNotUnderAnOverlayOrBeforeTheUnlock()
    {
        // Coins are plentiful here, so price cannot be the reason the key is ignored at clicker
        // level 1.
        var locked = PowerActions.StartedWith(null, coins: 1_000_000f, clickerLevel: 1);
        locked.SendKey(Key.Alpha1, SceneClock.fixedStep);
        Assert.Equal(0, ButtonOf(locked, "CriticalChangeButton").clickCount);

        var host = AllPowersReady();
        // The settings panel plays the overlay. One second is allowed for it to open before the
        // key is sent, and the power must stay at READY! with no click counted.
        host.PressButton("SettingsOpenButton", SceneClock.fixedStep);
        host.AdvanceSteps(1f);
        host.SendKey(Key.Alpha1, SceneClock.fixedStep);
        Assert.Equal(0, ButtonOf(host, "CriticalChangeButton").clickCount);
        Assert.Equal("READY!", host.TimerOf("CriticalChange"));

        // Escape has to close the overlay first. The sliding tab panel is then opened and the same
        // key is sent again, so the count going from 0 to 1 can only come from this second press.
        host.SendKey(Key.Escape, SceneClock.fixedStep);
        host.AdvanceSteps(1f);
        host.OpenTab("RuffkinsTab");
        host.SendKey(Key.Alpha1, SceneClock.fixedStep);
        Assert.Equal(1, ButtonOf(host, "CriticalChangeButton").clickCount);
    }

    [Fact]
    public void TabAndShiftTabStepThroughTheTabsTheWayTheirButtonsDo()
    {
        var host = TestGame.Started();
        var tabs = host.Tabs();
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            host.SendKey(Key.Tab, SceneClock.fixedStep);
            // Each slide is waited out before the index is noted and the next key is sent.
            host.AdvanceSteps(PowerActions.slideSeconds);
            seen.Add(tabs.tabIndex);
        }
        host.scene.input.shiftHeld = true;
        for (var i = 0; i < 2; i++)
        {
            host.SendKey(Key.Tab, SceneClock.fixedStep);
            host.AdvanceSteps(PowerActions.slideSeconds);
            seen.Add(tabs.tabIndex);
        }
        // Four Tabs from closed panels give 0, 1, 2 and wrap to 0. Two Shift+Tabs then go back
        // from 0 to 2, again by wrapping, and on to 1.
        Assert.Equal([0, 1, 2, 0, 2, 1], seen);
        Assert.Equal(UIController.openY, host.Container().anchoredPosition.Y);

        // From closed panels, Shift+Tab opens the last tab.
        host.ClosePanels();
        // Shift is still held from the steps above, so this single Tab counts as Shift+Tab
        // although nothing here sets the flag.
        host.SendKey(Key.Tab, SceneClock.fixedStep);
        Assert.Equal(2, tabs.tabIndex);
    }

    public static TheoryData<string, bool, bool> Clicks => new()
    {
        // modifier, shift, control
        { "a plain click", false, false },
        { "Shift+click", true, false },
        { "Ctrl+click", false, true },
        { "Ctrl+Shift+click", true, true },
    };

    /// <summary>
    /// The bulk buy against a twin game that buys the same levels one plain click at a time:
    /// both must end with the same level and the same coins, so every level paid its own price.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void BulkBuysAreTheSameLevelsBoughtOneByOne(string modifier, bool shift, bool control)
    {
        const float coins = 5000f;
        var bulk = PowerActions.StartedWith(null, coins: coins);
        bulk.scene.input.shiftHeld = shift;
        bulk.scene.input.controlHeld = control;
        Assert.True(bulk.PressButton("ClickerUpgradeButton"), modifier);
        // Taking off the starting level of 1 leaves the number of levels the one press bought.
        var bought = bulk.Hub().clickLevel - 1;

        // Control is tested first, so Ctrl+Shift buys like Ctrl alone. int.MaxValue is no real
        // target: it leaves the twin's empty purse as the only thing that ends the loop.
        var expected = control ? int.MaxValue : shift ? 10 : 1;
        var twin = PowerActions.StartedWith(null, coins: coins);
        var singles = 0;
        // The limit is checked before the purchase. After ten singles for a Shift+click the loop
        // ends without trying an eleventh, which would spend coins the bulk game kept.
        while (singles < expected && twin.BuyClickerLevel())
        {
            singles++;
        }

        Assert.Equal(singles, bought);
        // Exact equality is wanted: a bulk price worked out in one sum could differ from single
        // payments by rounding, and would fail here.
        Assert.Equal(twin.Hub().totalCoin, bulk.Hub().totalCoin);
        Assert.Equal(twin.TextOf("TotalCoinText"), bulk.TextOf("TotalCoinText"));
        if (control)
        {
            Assert.False(bulk.IsPressable("ClickerUpgradeButton"), "Ctrl+click left coins for another level");
        }
    }

    [Fact]
    public void ShiftClickOnARuffkinBuysTenLevelsAndStopsWhenTheCoinsRunOut()
    {
        var rich = PowerActions.StartedWith(null, coins: 1_000_000f);
        rich.OpenTab("RuffkinsTab");
        rich.scene.input.shiftHeld = true;
        var first = rich.Hub().buildList[0];
        Assert.True(rich.PressButton(Units.UnitActions.ButtonName(first)));
        // Ten levels bought end at level 10 because the ruffkin starts at level 0, unlike the
        // clicker, which starts at 1.
        Assert.Equal(10, first.level);

        // Enough for a few levels only: the run ends where the button greys out.
        var poor = PowerActions.StartedWith(null, coins: 40f);
        poor.OpenTab("RuffkinsTab");
        poor.scene.input.shiftHeld = true;
        var unit = poor.Hub().buildList[0];
        Assert.True(poor.PressButton(Units.UnitActions.ButtonName(unit)));
        // At least one level proves the press worked, and fewer than ten proves the coins cut it
        // short. The next check rules out stopping early while another level was still affordable.
        Assert.InRange(unit.level, 1, 9);
        Assert.True(poor.Hub().totalCoin < unit.UpgradeCost());
    }

    [Fact]
    public void TheSettingsPanelListsEveryKeyInsideItself()
    {
        var host = TestGame.Started();
        host.PressButton("SettingsOpenButton");
        host.AdvanceSeconds(1f);
        var panel = host.scene.Found("SettingsPanel").Rect();
        // Texts are found by index, so the entries of keyList and the numbered objects in the
        // scene must keep the same order.
        for (var i = 0; i < GameScene.keyList.Length; i++)
        {
            Assert.Equal(GameScene.keyList[i].keys, host.TextOf("KeyListKeys" + i));
            var line = host.scene.Found("KeyListAction" + i).Rect();
            var (min, max) = line.LocalRect;
            // Two opposite corners of the line are carried into canvas coordinates. With both
            // inside the upright panel, the whole line lies inside it.
            Assert.True(panel.ContainsCanvasPoint(line.LocalToCanvas().Apply(min)) && panel.ContainsCanvasPoint(line.LocalToCanvas().Apply(max)),
                "the key list runs out of the settings panel at line " + i);
        }
    }
}
