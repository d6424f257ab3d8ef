/*
 * Checks the desk strip, the layout for very wide, low windows, by reshaping the window of a
 * headless game and measuring its interface objects in canvas units. A new shape is followed by at
 * least one frame before anything is measured. One test compares the strip with the areas
 * ScreenLayout computes and then returns to portrait, one presses the controls that switch the
 * platform's desk mode, and one reads overlaps and letter sizes from a WindowReport. The two name
 * lists at the top drive the visibility checks and the portrait comparison.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Desktop.Layout;
using Tollywick.Tests.UI;
using Xunit;
using Tabs = Tollywick.Tests.UI.InterfaceActions;

namespace Tollywick.Tests.Scenes;

/// <summary>A window of 4:1 and wider is the desk strip: the field's band with the counters, the level row and the power buttons beside it, and nothing else.</summary>
public sealed class DeskLayoutTests
{
    /// <summary>
    /// The strip test sorts these names into left and right of the field by how they are spelled,
    /// so a name added here must fit that rule.
    /// </summary>
    private static readonly string[] shown =
        ["TotalCoinText", "TotalGemText", "LevelRibbon", "SubLevelText", "CriticalChangeSlot", "AutoClickSlot", "CoinRainSlot", "SpeedBonusSlot", "FullWindowButton"];

    private static readonly string[] putAway = ["LowerPanel", "TabBar", "PanelContainerHost", "SettingsOpenButton", "ColumnBackdrop"];

    /// <summary>
    /// The shapes run from 1080 by 270, exactly 4:1 and so the narrowest strip, to 5120 by 288,
    /// about 17.8:1.
    /// </summary>
    [Theory]
    [InlineData(1920, 216)]
    [InlineData(1280, 205)]
    [InlineData(1080, 270)]
    [InlineData(5120, 288)]
    public void AStripShowsTheFieldBetweenItsCountersAndItsPowerButtonsAndGivesTheWindowBack(int width, int height)
    {
        var host = TestGame.Started();
        host.SetWindowShape(540, 960);
        host.Frame();
        // Taken before the strip is applied, so that the end of the test can show that nothing was
        // left moved or hidden.
        var portrait = Everything(host);
        host.SetWindowShape(width, height);
        host.Frame();
        var view = host.scene.RequireCanvas();
        var aspect = (float)width / height;
        var field = ScreenLayout.Field(aspect);
        var fieldLeft = field.topLeft.X;
        var fieldRight = fieldLeft + field.size.X;

        Assert.True(ScreenLayout.IsDesk(aspect));
        Assert.Equal(aspect, view.viewSize.X / view.viewSize.Y, 3);
        foreach (var name in shown)
        {
            var (min, size) = Rect(host, name);
            Assert.True(host.Object(name).activeInHierarchy, name + " is put away");
            Assert.True(min.X >= view.viewMin.X && min.Y >= view.viewMin.Y && min.X + size.X <= view.viewMin.X + view.viewSize.X
                && min.Y + size.Y <= view.viewMin.Y + view.viewSize.Y, $"{name} at {min} {size} is out of the view {view.viewMin} {view.viewSize}");
            // True means left of the field. TotalCoinText and SubLevelText match by their ending
            // and LevelRibbon by its start; the power slots and FullWindowButton match nothing and
            // must stand to the right.
            var side = name.EndsWith("Text", StringComparison.Ordinal) || name.StartsWith("Level", StringComparison.Ordinal) || name.StartsWith("Sub", StringComparison.Ordinal);
            Assert.True(side ? min.X + size.X <= fieldLeft : min.X >= fieldRight, name + " stands in the field");
        }
        Assert.All(putAway, name => Assert.False(host.Object(name).activeInHierarchy, name + " shows"));
        var health = Rect(host, "EnemyHealthBar");
        // The upper limit is reduced by the bar's own width, so both of its ends must lie within
        // the field.
        Assert.InRange(health.min.X, fieldLeft, fieldRight - health.size.X);
        // Converts world positions to canvas units: world x 0 lies at canvas x 540, the middle of
        // the 1080-unit portrait canvas.
        var figures = host.scene.FindAll<Build>().Select(b => b.supporter.position.X * GameScene.canvasUnitsPerWorldUnit + 540f).ToArray();
        Assert.All(figures, x => Assert.InRange(x, fieldLeft + 80f, fieldRight - 80f));

        // The field's middle hits the enemy.
        var taps = host.scene.FindAll<GameManager>()[0].filledBarEnemyHealth;
        var before = taps.fillAmount;
        // The field's top-left is measured down from the top of the canvas while a press is
        // measured up from the bottom, so the field's top and half its height are taken off the
        // canvas height.
        host.PressPointer(new Vector2(fieldLeft + field.size.X * 0.3f, GameScene.canvasSize.Y - field.topLeft.Y - field.size.Y / 2f));
        host.Frame();
        Assert.True(taps.fillAmount < before, "a click in the field did not hit");

        host.SetWindowShape(540, 960);
        host.Frame();
        // Compares one string holding every listed part's place and visibility, so a single part
        // that did not come back fails the test.
        Assert.Equal(portrait, Everything(host));
    }

    /// <summary>The button back, a tab opened and the settings switch all ask the platform; the switch says what the window is.</summary>
    [Fact]
    public void TheStripsButtonATabAndTheSettingsSwitchAskForTheWindowTheyName()
    {
        var host = TestGame.Started();
        var app = host.scene.services.app;
        // Shape and desk mode are set separately here. The test chooses the shape itself and reads
        // deskMode only as the request that reached the platform.
        host.SetWindowShape(1920, 216);
        app.deskMode = true;
        host.Frame();
        host.PressPointer(host.ScreenPointOf(host.Object("FullWindowButton")));
        host.Frame();
        Assert.False(app.deskMode);

        host.SetWindowShape(540, 960);
        host.PressPointer(host.ScreenPointOf(host.Object("SettingsOpenButton")));
        host.AdvanceSeconds(0.5f);
        // The caption reads OFF because the press on FullWindowButton has just cleared deskMode.
        Assert.Equal("DESK STRIP: OFF", host.Caption("DeskToggle"));
        host.PressPointer(host.ScreenPointOf(host.Object("DeskToggle")));
        host.AdvanceSeconds(0.5f);
        Assert.True(app.deskMode);
        Assert.False(host.Object("SettingsPanel").activeInHierarchy, "the settings panel stays open over the strip");

        // The window still has its portrait shape although deskMode is now true, so the tab bar is
        // there to be pressed. Opening a tab must clear the mode, since the strip puts the panels
        // away.
        host.PressPointer(host.ScreenPointOf(host.Object(Tabs.tabs[1])));
        host.AdvanceSeconds(0.5f);
        Assert.False(app.deskMode);
    }

    /// <summary>Nothing in the strip covers what it must not, and its words stay readable.</summary>
    [Theory]
    [InlineData(1920, 216, 9f)]
    [InlineData(1280, 205, 8f)]
    public void AStripReadsWithNothingCovered(int width, int height, float floor)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.AdvanceSeconds(1f);
        var drawn = WindowReport.Of(host.scene, width, height);
        // Must be empty: the report lists here the parts that cover one another.
        Assert.Empty(drawn.Overlaps);
        // Gathers every text below the floor with its size, so one failing run names them all.
        var small = drawn.Json.GetProperty("texts").EnumerateArray()
            .Where(t => t.GetProperty("px").GetSingle() < floor)
            .Select(t => $"{t.GetProperty("name").GetString()} {t.GetProperty("px").GetSingle():0.0} px").ToArray();
        Assert.True(small.Length == 0, $"under {floor} px: " + string.Join("; ", small));
    }

    /// <summary>
    /// The cast throws for an object without a RectTransform, so only interface objects can be
    /// measured.
    /// </summary>
    private static (Vector2 min, Vector2 size) Rect(HeadlessHost host, string name) =>
        Tooltip.CanvasRect((RectTransform)host.Object(name).transform);

    /// <summary>Where every part the strip moves or puts away stands, and whether it shows.</summary>
    private static string Everything(HeadlessHost host) =>
        string.Join("; ", shown.Concat(putAway).Concat(["TopBar", "LevelRow", "PowerBar", "OverlayLayer", "Mask", "TapArea"])
            .Select(name => $"{name} {Rect(host, name)} {host.Object(name).activeInHierarchy}"));
}
