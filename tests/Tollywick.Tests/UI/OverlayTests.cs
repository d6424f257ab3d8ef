/*
 * Opens and closes the settings and offer panels and checks their animation, the mask they share,
 * the click sounds and what Esc closes. Panels scale up and down over game time, so tests advance
 * the clock by set steps and read the state partway or at the end. The mask blocks taps as soon as
 * an overlay opens and lets them through as soon as one closes, ahead of the panel's own movement.
 * Some tests call the overlay controller directly, inside an entered scene, to have two things
 * open together.
 */
using System.Numerics;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.UI;

public class OverlayTests
{
    [Fact]
    public void TheSettingsPanelPopsUpOverAMaskThatBlocksTapsAndShrinksAway()
    {
        var host = TestGame.Started();
        var panel = host.Object("SettingsPanel");
        var mask = host.MaskImage();
        Assert.False(panel.activeSelf);
        Assert.False(mask.raycastTarget);

        host.PressButton("SettingsOpenButton");
        Assert.True(panel.activeSelf);
        Assert.True(mask.raycastTarget);
        host.AdvanceSeconds(0.3f);
        // Out-back overshoots on its way to full size.
        Assert.True(panel.transform.localScale.X > 1f);
        host.AdvanceSeconds(0.3f);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        Assert.Equal(0.8f, mask.alpha, 3);

        var health = host.Hub().totalValue;
        // The mask lies over the play field, so this tap must not reach the enemy. The same tap
        // after the close has to raise the total again.
        host.TapEnemy();
        Assert.Equal(health, host.Hub().totalValue);

        host.PressButton("SettingsCloseButton");
        // Taps are let through at once, while the panel is still shrinking: it is active after 0.1
        // seconds and gone by 0.25.
        Assert.False(mask.raycastTarget);
        host.AdvanceSeconds(0.1f);
        Assert.True(panel.activeSelf);
        host.AdvanceSeconds(0.15f);
        Assert.False(panel.activeSelf);
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
        Assert.Equal(0f, mask.alpha, 3);

        host.TapEnemy();
        Assert.True(host.Hub().totalValue > health);
    }

    [Fact]
    public void ReopeningAnOverlayWhileItShrinksStopsTheShrinkAndGrowsItBack()
    {
        var host = TestGame.Started();
        var panel = host.Object("SettingsPanel");
        host.OpenSettings();

        host.PressButton("SettingsCloseButton");
        host.AdvanceSeconds(0.1f);
        var shrunk = panel.transform.localScale.X;
        // Proves the panel was caught partway, so the reopening really interrupts a running
        // shrink. If the old shrink went on, it would switch the panel off after it had grown
        // back.
        Assert.InRange(shrunk, 0.2f, 0.8f);
        host.PressButton("SettingsOpenButton");
        host.AdvanceSeconds(0.6f);

        Assert.True(panel.activeSelf);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        Assert.True(host.MaskImage().raycastTarget);
    }

    [Fact]
    public void ClosingEitherOverlayLowersTheSharedMaskEvenWhileTheOtherStaysOpen()
    {
        var host = TestGame.Started();
        using var scope = host.scene.Enter();
        // Called on the controller, because with one overlay's mask up a player could not reach
        // the button that opens the other.
        host.Overlays().SetOfferPanelState(true);
        host.AdvanceSeconds(0.6f);
        host.Overlays().SetSettingsPanelState(true);
        host.AdvanceSeconds(0.6f);

        host.PressButton("SettingsCloseButton");
        host.AdvanceSeconds(0.3f);

        Assert.False(host.Object("SettingsPanel").activeSelf);
        Assert.True(host.Object("OfferPanel").activeSelf);
        Assert.Equal(Vector3.One, host.Object("OfferPanel").transform.localScale);
        // There is one mask and no count of who needs it, so the last change wins: closing the
        // settings lowers it under an offer that is still at full size.
        Assert.False(host.MaskImage().raycastTarget);
        Assert.Equal(0f, host.MaskImage().alpha, 3);

        // The offer's own close control still works with the mask down.
        Assert.True(host.PressButton("OfferCloseButton"));
        host.AdvanceSeconds(0.3f);
        Assert.False(host.Object("OfferPanel").activeSelf);
    }

    [Fact]
    public void OpeningAndClosingAnOverlayEachPlayOneClick()
    {
        var host = TestGame.Started();
        // Clicks are compared with this starting count, so any played while the game started do
        // not matter.
        var heard = host.ClicksHeard();
        host.OpenSettings();
        Assert.Equal(heard + 1, host.ClicksHeard());
        host.PressButton("SettingsCloseButton");
        Assert.Equal(heard + 2, host.ClicksHeard());
    }

    /// <summary>
    /// Names joined by a plus are open together. Settings comes off before the offer or the
    /// container, and one press of Esc takes away a single layer.
    /// </summary>
    public static TheoryData<string, string> EscapeCases => new()
    {
        // What is open, and what Esc leaves open afterwards.
        { "settings", "" },
        { "offer", "" },
        { "settings+offer", "offer" },
        { "container", "" },
        { "settings+container", "container" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void EscClosesOnlyWhatIsOnTop(string open, string left)
    {
        var host = TestGame.Started();
        using var scope = host.scene.Enter();
        // Opened from the bottom layer up, so the settings panel comes last whenever a case
        // includes it.
        if (open.Contains("container"))
        {
            host.OpenTab(0);
        }
        if (open.Contains("offer"))
        {
            host.Overlays().SetOfferPanelState(true);
        }
        if (open.Contains("settings"))
        {
            host.Overlays().SetSettingsPanelState(true);
        }
        host.AdvanceSeconds(0.6f);

        host.SendKey(Key.Escape);
        host.AdvanceSeconds(0.3f);

        Assert.Equal(left.Contains("settings"), host.Object("SettingsPanel").activeSelf);
        Assert.Equal(left.Contains("offer"), host.Object("OfferPanel").activeSelf);
        // The container rests at height 0 when open and at -900 when slid away.
        Assert.Equal(left.Contains("container") ? 0f : -900f, host.Container().anchoredPosition.Y, 3);
    }
}
