/*
 * Covers tooltips at three levels: the placement arithmetic alone, the card in a running game, and
 * the sentences it shows. The scene tests share Rest, which moves the pointer onto a named object,
 * waits past the delay and returns the text through TipText. Both geometry tests ask for the same
 * two things, that the tip lies inside the view and does not overlap what it explains. The power
 * tests set each power's state before the start and look for or rule out phrases in the tip.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Powers;
using Xunit;

namespace Tollywick.Tests.UI;

public sealed class TooltipTests
{
    /// <summary>
    /// With 500 by 200, a tip fits neither above nor below a target as tall as the view, so those
    /// rows force it to one side.
    /// </summary>
    private static readonly Vector2 tipSize = new(500f, 200f);

    public static TheoryData<string, Vector2, Vector2> Edges => new()
    {
        // What the tip explains, hard against each edge of a 1080 x 1920 view and in its corners.
        { "top", new Vector2(400f, 1850f), new Vector2(280f, 70f) },
        { "bottom", new Vector2(400f, 0f), new Vector2(280f, 70f) },
        { "left", new Vector2(0f, 900f), new Vector2(120f, 120f) },
        { "right", new Vector2(960f, 900f), new Vector2(120f, 120f) },
        { "top left", new Vector2(0f, 1800f), new Vector2(100f, 120f) },
        { "bottom right", new Vector2(980f, 0f), new Vector2(100f, 120f) },
        { "as tall as the view", new Vector2(0f, 0f), new Vector2(200f, 1920f) },
        { "as tall as the view, at its right", new Vector2(880f, 0f), new Vector2(200f, 1920f) },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void ATipStaysInsideTheViewAndOffWhatItExplains(string where, Vector2 targetMin, Vector2 targetSize)
    {
        var viewSize = new Vector2(1080f, 1920f);
        var at = TooltipPlacement.Place(targetMin, targetSize, tipSize, Vector2.Zero, viewSize);

        Assert.True(at.X >= 0f && at.Y >= 0f && at.X + tipSize.X <= viewSize.X && at.Y + tipSize.Y <= viewSize.Y, where + ": outside the view at " + at);
        // Strict comparisons let the two rectangles touch. For the "top" row the target starts at
        // y 1850, so a tip placed at y 1650 ends exactly there and does not count as overlapping.
        var overlaps = at.X < targetMin.X + targetSize.X && targetMin.X < at.X + tipSize.X
            && at.Y < targetMin.Y + targetSize.Y && targetMin.Y < at.Y + tipSize.Y;
        Assert.False(overlaps, where + ": over what it explains at " + at);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    [InlineData(2100, 900)]
    public void EveryRowsTipShowsAfterARestInsideTheWindowOffItsRowAndLetsTheClickThrough(int width, int height)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        // A frame is run so that the new window shape has been taken in before the pointer
        // position and the view are worked out from it.
        host.Frame();
        string[] rows = { "ClickerRow", "PerTapHover", "LastSecondHover" };
        foreach (var row in rows)
        {
            var tip = Rest(host, row);
            var view = host.scene.RequireCanvas();
            var (min, size) = Tooltip.CanvasRect(host.scene.Found("TooltipCard").Rect());
            var (rowMin, rowSize) = Tooltip.CanvasRect((RectTransform)host.scene.Found(row).transform);
            Assert.False(string.IsNullOrEmpty(tip));
            // The view's own corner is used and not zero, since a window shaped unlike the canvas
            // may show an area that starts elsewhere.
            Assert.True(min.X >= view.viewMin.X && min.Y >= view.viewMin.Y
                && min.X + size.X <= view.viewMin.X + view.viewSize.X && min.Y + size.Y <= view.viewMin.Y + view.viewSize.Y, row + " tip leaves the window");
            Assert.False(min.X < rowMin.X + rowSize.X && rowMin.X < min.X + size.X && min.Y < rowMin.Y + rowSize.Y && rowMin.Y < min.Y + size.Y, row + " tip covers its row");
            // The card catches nothing: a press on it lands on whatever lies under it.
            Assert.NotEqual("TooltipCard", host.scene.pointer.TopmostCatcher(min + size / 2f)?.name);
        }

        // A null position takes the pointer away altogether, and one frame later the card must be
        // gone without any delay.
        host.MovePointer(null);
        host.Frame();
        Assert.False(host.scene.Found("TooltipCard").activeSelf);
    }

    [Fact]
    public void TheTipWaitsForTheRestAndFollowsThePointerToTheNextRow()
    {
        var host = TestGame.Started();
        host.MovePointer(host.ScreenPointOf("ClickerRow"));
        // Half the delay must show nothing. The full delay that follows brings the rest to one and
        // a half times the limit, clear of rounding at the border.
        host.AdvanceSeconds(Tooltip.delaySeconds * 0.5f);
        Assert.False(host.scene.Found("TooltipCard").activeSelf);
        host.AdvanceSeconds(Tooltip.delaySeconds);
        Assert.Contains("TAP POWER", TipText(host));
        host.MovePointer(host.ScreenPointOf("UnitsPerSecondHover"));
        // Moving to another row hides the card at once and starts the wait afresh, so the new text
        // is looked for only after a further delay.
        host.Frame();
        Assert.False(host.scene.Found("TooltipCard").activeSelf);
        host.AdvanceSeconds(Tooltip.delaySeconds * 1.5f);
        Assert.Equal(TooltipTexts.unitsPerSecond, TipText(host));
    }

    [Fact]
    public void TheCooldownResetsTipSaysWhenNothingIsCoolingDown()
    {
        // The power is owned and its last value, the cooldown, is zero. The tip must then say that
        // nothing is cooling instead of giving an empty list.
        var host = PowerActions.StartedWith(h => h.Power<AutoClick>().SetInitialData(1, 0f, 0f), gems: 5, clickerLevel: 50);
        host.OpenTab(2);
        host.AdvanceSeconds(0.5f);

        var tip = Rest(host, "CooldownPowerRow");

        Assert.Contains(TooltipTexts.nothingCooling, tip);
        Assert.DoesNotContain("Ready", tip);
    }

    [Fact]
    public void TheCooldownResetsTipNamesThePowersItWouldMakeReady()
    {
        var host = PowerActions.StartedWith(h =>
        {
            // Two powers still have cooldown left, 150 and 20, and the third has none. Only the
            // first two may be named.
            h.Power<AutoClick>().SetInitialData(1, 0f, 150f);
            h.Power<CoinRain>().SetInitialData(1, 0f, 20f);
            h.Power<SpeedBonus>().SetInitialData(1, 0f, 0f);
        }, gems: 5, clickerLevel: 50);
        host.OpenTab(2);
        host.AdvanceSeconds(0.5f);

        var tip = Rest(host, "CooldownPowerRow");

        Assert.Contains("Ready at once: Auto Click, Coin Rain.", tip);
        Assert.DoesNotContain("Speed Bonus", tip);
        Assert.DoesNotContain(TooltipTexts.nothingCooling, tip);
        Assert.Contains("Price: 3 gems.", tip);
    }

    [Theory]
    [InlineData("CriticalChange", "Next level: +3% critical hit chance in every run.")]
    [InlineData("AutoClick", "Next level: +2 automatic taps a second in every run.")]
    [InlineData("SpeedBonus", "Next level: +10% ruffkin speed in every run.")]
    [InlineData("CoinRain", "Next level: +5 s of coin rain in every run.")]
    public void AnUnlockedPowersTipSaysWhatItsNextLevelAddsNotWhatItsButtonSays(string power, string nextLevel)
    {
        var host = PowerActions.StartedWith(h =>
        {
            foreach (var each in h.scene.FindAll<TimedPower>())
            {
                each.SetInitialData(2, 0f, 0f);
            }
        }, clickerLevel: 50);
        host.OpenTab("PowerUpsTab");
        host.AdvanceSeconds(0.5f);

        var tip = Rest(host, power + "Row");

        // The line breaks on both sides require the sentence to stand on a line of its own, with
        // text before and after it.
        Assert.Contains("\n" + nextLevel + "\n", tip);
        foreach (var caption in new[] { "UPGRADE", "UNLOCK", "MAX", "Max" })
        {
            Assert.DoesNotContain(caption, tip);
        }
    }

    /// <summary>
    /// Coins in hand are taken off first: (100 - 10) / 2 gives 45 s. 1000 / 5 is 200 s, or 3 min 20
    /// s, and 1e6 / 100 is 10000 s, where the 40 s left after 2 h 46 min are dropped. Enough coins
    /// or no income each have their own sentence, so no division by zero is shown.
    /// </summary>
    [Theory]
    [InlineData(100.0, 250.0, 10.0, "You can buy it now.")]
    [InlineData(100.0, 10.0, 0.0, "No coins are coming in yet.")]
    [InlineData(100.0, 10.0, 2.0, "Your income pays for it in 45 s.")]
    [InlineData(1000.0, 0.0, 5.0, "Your income pays for it in 3 min 20 s.")]
    [InlineData(1e6, 0.0, 100.0, "Your income pays for it in 2 h 46 min.")]
    [InlineData(1e9, 0.0, 1.0, "Your income pays for it in more than a day.")]
    public void AWaitingTimeIsReckonedFromTheCoinsInHandAndTheIncome(double price, double coins, double perSecond, string said)
    {
        Assert.Equal(said, TooltipTexts.Affordability(price, coins, perSecond));
    }

    private static string? Rest(HeadlessHost host, string name)
    {
        host.MovePointer(host.ScreenPointOf(name));
        // The extra tenth of a second carries the wait safely past the delay.
        host.AdvanceSeconds(Tooltip.delaySeconds + 0.1f);
        return TipText(host);
    }

    /// <summary>
    /// Null stands for a hidden card, which keeps it apart from a card shown with an empty text.
    /// </summary>
    private static string? TipText(HeadlessHost host) =>
        host.scene.Found("TooltipCard").activeSelf ? host.scene.Found("TooltipText").Part<Label>().text : null;
}
