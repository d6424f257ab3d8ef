/*
 * Plays the game by keyboard and pad alone and follows the focus ring from control to control.
 * Tests send keys through the headless host, let panels finish moving, then ask the FocusNavigator
 * what it holds and whether it is shown. The first move key brings the ring out on the tap
 * upgrade, later ones walk it, and a pointer press puts it away. The same switch between devices
 * decides whether the pad's prompts are visible.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Xunit;

namespace Tollywick.Tests.UI;

/// <summary>Playing without a pointer: the focus ring, the keys that tap and press, and the controller's prompts.</summary>
public sealed class FocusTests
{
    private static FocusNavigator Focus(HeadlessHost host) => host.scene.FindAll<FocusNavigator>()[0];

    /// <summary>
    /// Climbs from the transform itself through its parents, so an object counts as being under its
    /// own name. A null start gives false.
    /// </summary>
    private static bool IsUnder(Transform? t, string root)
    {
        for (; t != null; t = t.parent)
        {
            if (t.gameObject.name == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sends the keys back to back with no time between them, then waits long enough for a panel or
    /// tab to finish moving before the ring is read.
    /// </summary>
    private static void Send(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.SendKey(key);
        }
        host.AdvanceSeconds(0.6f);
    }

    /// <summary>
    /// The keyboard has one key to press and another to tap, while the pad's south button does
    /// both: it taps while the ring is hidden and presses the held control once it is out.
    /// </summary>
    [Theory]
    [InlineData(Key.DownArrow, Key.Return, Key.Space)]
    [InlineData(Key.PadDown, Key.PadSouth, Key.PadSouth)]
    public void TheRingStartsOnTheTapUpgradeAndPressesWhatItHolds(Key move, Key press, Key tap)
    {
        var host = PowerActions.StartedWith(null, coins: 1_000f);
        var hub = host.Hub();
        var focus = Focus(host);

        // Before the ring is out, the tap key hits the enemy, once a press.
        var health = hub.totalValue;
        host.SendKey(tap);
        host.Frame();
        Assert.Equal(health + hub.damagePerClickTotal, hub.totalValue);
        Assert.False(focus.shown);

        host.SendKey(move);
        Assert.True(focus.shown);
        Assert.Same(hub.upgradeButton, focus.focused);
        Assert.True(host.scene.Found("FocusRing").activeInHierarchy);

        // The 1,000 coins given at the start pay for this upgrade, which takes the click level
        // from 1 to 2.
        host.SendKey(press);
        Assert.Equal(2, hub.clickLevel);

        // A click puts the ring away.
        host.PressPointer(host.ScreenPointOf("TapArea"));
        Assert.False(focus.shown);
        Assert.False(host.scene.Found("FocusRing").activeInHierarchy);
    }

    [Fact]
    public void TheRingWalksTheScreenIntoAnOverlayNeverUnderItsMaskAndBackWhereItWas()
    {
        var host = PowerActions.StartedWith(null, coins: 1_000f);
        var focus = Focus(host);
        // The first key only brings the ring out on the tap upgrade; the second moves it off. The
        // ring then holds something other than its starting place, so finding it there again later
        // proves it was remembered.
        Send(host, Key.UpArrow, Key.UpArrow);
        var before = focus.focused;
        Assert.NotNull(before);
        Assert.NotSame(host.Hub().upgradeButton, before);

        Send(host, Key.PadStart);
        Assert.True(host.Overlays().settingsIsOpen);
        var seen = new HashSet<Button>();
        // Pushes in all four directions, some of them repeatedly, to try the panel's edges, where
        // the ring could slip to a control beneath the mask.
        foreach (var way in new[] { Key.DownArrow, Key.DownArrow, Key.RightArrow, Key.UpArrow, Key.LeftArrow, Key.DownArrow, Key.UpArrow, Key.UpArrow })
        {
            host.SendKey(way);
            Assert.True(IsUnder(focus.focused!.transform, "SettingsPanel"), focus.focused.name + " is not on the settings panel");
            seen.Add(focus.focused);
        }
        // A ring that never moved would pass the loop above, so at least three different controls
        // must have been visited.
        Assert.True(seen.Count >= 3, "the ring stayed on " + string.Join(", ", seen.Select(b => b.name)));

        Send(host, Key.PadEast);
        Assert.False(host.Overlays().settingsIsOpen);
        Assert.Same(before, focus.focused);
    }

    /// <summary>A wide window's game starts with a tab open beside the field: the ring still starts on the tap upgrade and reaches both.</summary>
    [Fact]
    public void InAWideWindowTheRingStartsOnTheTapUpgradeAndReachesTheOpenTabBesideIt()
    {
        var host = PowerActions.StartedWith(null, coins: 1_000f);
        host.SetWindowShape(1600, 900);
        host.AdvanceSeconds(1f);
        // No tab was pressed: the wide shape alone has opened the first one.
        Assert.Equal(0, host.Tabs().tabIndex);
        var focus = Focus(host);

        Send(host, Key.DownArrow);
        Assert.Same(host.Hub().upgradeButton, focus.focused);
        // The ring is already out, so this second press moves it from the tap upgrade into the
        // open tab.
        Send(host, Key.DownArrow);
        Assert.True(IsUnder(focus.focused!.transform, "allPanelsParent"), focus.focused.name + " is not on the open tab");
        Send(host, Key.UpArrow);
        Assert.Same(host.Hub().upgradeButton, focus.focused);
    }

    [Fact]
    public void AShoulderOpensATabWithTheRingInsideAndBackClosesItThenPutsTheRingAway()
    {
        var host = PowerActions.StartedWith(null, coins: 1_000f);
        var focus = Focus(host);
        // Brings the ring out first, since the test is about where an already visible ring goes.
        host.SendKey(Key.PadDown);
        Send(host, Key.PadRightShoulder);
        Assert.Equal(0, host.Tabs().tabIndex);
        Assert.True(IsUnder(focus.focused!.transform, "allPanelsParent"), focus.focused.name + " is not on the open tab");

        Send(host, Key.PadRightShoulder);
        Assert.Equal(1, host.Tabs().tabIndex);
        // The close button belongs to the container around the tabs, not to the units panel, and
        // is an equally good place for the ring.
        Assert.True(IsUnder(focus.focused!.transform, "UnitsPanel") || focus.focused.name == "PanelCloseButton", focus.focused.name + " is not on the ruffkins tab");

        Send(host, Key.PadEast);
        // An index of -1 means that no tab is open. Back undoes one thing at a time, so the ring
        // is still shown here and goes only with the next press.
        Assert.Equal(-1, host.Tabs().tabIndex);
        Assert.Same(host.Hub().upgradeButton, focus.focused);
        Assert.True(focus.shown);
        Send(host, Key.PadEast);
        Assert.False(focus.shown);
    }

    /// <summary>
    /// The same three pad buttons, west, left shoulder and start, under the labels each make of pad
    /// prints on them.
    /// </summary>
    [Theory]
    [InlineData(PadLook.Xbox, "X", "LB", "\u2630")]
    [InlineData(PadLook.PlayStation, "\u25A1", "L1", "OPTIONS")]
    [InlineData(PadLook.Nintendo, "Y", "L", "+")]
    public void PromptsShowThePadsOwnLabelsWhileItIsInUse(PadLook look, string firstPower, string leftShoulder, string start)
    {
        var host = PowerActions.StartedWith(null);
        var prompt = host.scene.Found("PadPromptPadWest");
        Assert.False(prompt.activeSelf);

        // Set before the pad key is sent, so the look is in place when the prompts appear.
        host.scene.input.padLook = look;
        host.SendKey(Key.PadDown);
        Assert.True(prompt.activeSelf);
        Assert.Equal(firstPower, host.scene.Found("PadPromptTextPadWest").Part<Label>().text);
        Assert.Equal(leftShoulder, host.scene.Found("PadPromptTextPadLeftShoulder").Part<Label>().text);
        Assert.Equal(start, host.scene.Found("PadPromptTextPadStart").Part<Label>().text);

        host.SendKey(Key.DownArrow);
        Assert.False(prompt.activeSelf);
        // Brings the prompts back, or the pointer check below would pass on prompts the keyboard
        // had already hidden.
        host.SendKey(Key.PadUp);
        host.PressPointer(host.ScreenPointOf("TapArea"));
        Assert.False(prompt.activeSelf);
    }
}
