/*
 * Follows the sliding container and its three panels through opening, switching and closing. The
 * container's height tells open (0) from closed (-900), a panel's horizontal scale tells shown
 * from hidden, and the tab index is -1 when nothing is open. Panel, title and gem counter change
 * during the press itself, while the container takes up to a quarter of a second to move.
 */
using System.Numerics;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.UI;

public class TabTests
{
    [Theory]
    [InlineData(0, "POWER UPS")]
    [InlineData(1, "RUFFKINS")]
    [InlineData(2, "SPECIAL POWERS")]
    public void ATabSlidesTheContainerUpWithItsOwnPanelAndTitle(int tab, string title)
    {
        var host = TestGame.Started();
        Assert.Equal(-900f, host.Container().anchoredPosition.Y);

        Assert.True(host.PressButton(InterfaceActions.tabs[tab]));
        host.AdvanceSeconds(0.1f);
        // A tenth of a second in, the container must be strictly on its way. The range leaves out
        // both -900 and 0, so a jump or a late start fails.
        Assert.InRange(host.Container().anchoredPosition.Y, -700f, -200f);
        host.AdvanceSeconds(0.15f);

        Assert.Equal(0f, host.Container().anchoredPosition.Y);
        Assert.Equal(title, host.TextOf("PanelTitle"));
        Assert.Equal(tab, host.Tabs().tabIndex);
        for (var i = 0; i < 3; i++)
        {
            // Hidden panels are squeezed to zero width and not deactivated, so the scale is what
            // has to be checked.
            Assert.Equal(i == tab ? new Vector3(1f, 1f, 0f) : new Vector3(0f, 1f, 0f), host.Object(InterfaceActions.panels[i]).transform.localScale);
            Assert.Equal(i != tab, host.Object(InterfaceActions.tabs[i]).Part<Button>().interactable);
        }
        // The gem counter belongs to the third tab alone; the other two cases expect it to be off.
        Assert.Equal(tab == 2, host.Object("PanelGemCounter").activeSelf);
        // The open tab's own button cannot be pressed again.
        Assert.False(host.PressButton(InterfaceActions.tabs[tab]));
    }

    [Fact]
    public void AnotherTabSwapsPanelTitleAndGemCounterAtOnceWhileTheContainerStaysUp()
    {
        var host = TestGame.Started();
        host.OpenTab(2);
        Assert.True(host.Object("PanelGemCounter").activeSelf);

        host.PressButton(InterfaceActions.tabs[0]);
        // No time passes between the press and these checks, so the swap must not wait for a slide
        // or a later frame.
        Assert.Equal("POWER UPS", host.TextOf("PanelTitle"));
        Assert.False(host.Object("PanelGemCounter").activeSelf);
        Assert.Equal(new Vector3(1f, 1f, 0f), host.Object("PowerUpsPanel").transform.localScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), host.Object("SpecialPowersPanel").transform.localScale);
        host.AdvanceSeconds(0.1f);
        Assert.Equal(0f, host.Container().anchoredPosition.Y);
    }

    [Fact]
    public void ClosingPlaysTwoClicksSlidesDownAndKeepsTheLastTitle()
    {
        var host = TestGame.Started();
        host.OpenTab(2);
        var heard = host.ClicksHeard();

        host.PressButton("PanelCloseButton");
        // One press on the close button must add two clicks, counted from after the tab was opened
        // so that its own click is left out.
        Assert.Equal(heard + 2, host.ClicksHeard());
        Assert.Equal(-1, host.Tabs().tabIndex);
        Assert.False(host.Tabs().panelsIsActive);
        Assert.False(host.Object("PanelGemCounter").activeSelf);
        host.AdvanceSeconds(0.25f);

        Assert.Equal(-900f, host.Container().anchoredPosition.Y);
        // The title is not cleared on closing, so the words stay the same while the container
        // slides out of sight.
        Assert.Equal("SPECIAL POWERS", host.TextOf("PanelTitle"));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector3(0f, 1f, 0f), host.Object(InterfaceActions.panels[i]).transform.localScale);
            Assert.True(host.Object(InterfaceActions.tabs[i]).Part<Button>().interactable);
        }
        // Every tab opens it again, the one last open included.
        Assert.True(host.OpenTab(2));
        Assert.Equal(0f, host.Container().anchoredPosition.Y);
    }

    [Fact]
    public void TheGemCounterOfTheSpecialPowersShowsTheGems()
    {
        var host = TestGame.Started();
        host.OpenTab(2);
        // The gems are added by a direct call and not through a host action, so the scene has to
        // be entered first. The scope lasts to the end of the test.
        using var scope = host.scene.Enter();
        host.Hub().AddExtraGem(37);
        host.AdvanceFrames(1);
        Assert.Equal("37", host.TextOf("PanelGemText"));
    }
}
