/*
 * Checks how the interface adapts to window shapes from portrait to very wide. Each test starts a
 * headless game, sets a shape, lets at least a frame pass and compares rectangles in canvas units.
 * Below 4:3 the panels sit under the field, and from 4:3 on they move to a column at its right.
 * The other tests cover opening and closing tabs, pressing beside the field and the size of
 * letters in window pixels.
 */
using System.Numerics;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.UI;
using Xunit;
using Tabs = Tollywick.Tests.UI.InterfaceActions;

namespace Tollywick.Tests.Scenes;

public sealed class WindowShapeTests
{
    /// <summary>
    /// The cases close in on the 4:3 limit: 1280 by 1024 is 1.25 and stays portrait, while 800 by
    /// 600 is 1.33 and gets the column.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 1024, false)]
    [InlineData(1200, 1000, false)]
    [InlineData(800, 600, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1600, 900, true)]
    [InlineData(2100, 900, true)]
    public void WindowsFromFourByThreeOnGetTheSideColumnAndTheFieldNeverMoves(int width, int height, bool landscape)
    {
        var host = TestGame.Started();
        // Measured in the window the game starts with, before any reshaping, as the fixed
        // reference for both rectangles.
        var field = Rect(host, "PlayField");
        var health = Rect(host, "EnemyHealthBar");
        host.SetWindowShape(width, height);
        host.Frame();
        var game = host.scene.RequireCanvas();

        Assert.Equal(landscape, ScreenLayout.IsLandscape((float)width / height));
        Assert.Equal(field, Rect(host, "PlayField"));
        Assert.Equal(health, Rect(host, "EnemyHealthBar"));
        Assert.Equal((float)width / height, game.viewSize.X / game.viewSize.Y, 3);
        // The field's column is always in view, whole.
        Assert.True(game.viewMin.X <= 0f && game.viewMin.X + game.viewSize.X >= 1080f);
        // With the line above, this requires the canvas from x 0 to 1080 and y 630 to 1920 to be
        // in view; a wider or taller view is allowed.
        Assert.True(game.viewMin.Y <= 630f && game.viewMin.Y + game.viewSize.Y >= 1920f);

        var lower = Rect(host, "LowerPanel");
        var tabs = Rect(host, "TabBar");
        var fieldRight = field.min.X + field.size.X;
        if (landscape)
        {
            // Both parts must clear the field's right edge, and the next check keeps their lower
            // edges inside the view.
            Assert.True(lower.min.X >= fieldRight && tabs.min.X >= fieldRight);
            Assert.True(lower.min.Y >= game.viewMin.Y && tabs.min.Y >= game.viewMin.Y);
        }
        else
        {
            // In the portrait layout the panel starts at the canvas's left edge and the tab bar
            // rests on its bottom.
            Assert.Equal(0f, lower.min.X);
            Assert.Equal(0f, tabs.min.Y);
        }
    }

    /// <summary>A wide window is the field and the column side by side, edge to edge, and the ruffkins use the field's width.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 800)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void AWideWindowIsTheFieldAndTheColumnWithTheRuffkinsSpreadOverTheField(int width, int height)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.Frame();
        var game = host.scene.RequireCanvas();
        var aspect = (float)width / height;
        var field = ScreenLayout.Field(aspect);
        // Column returns a nullable value. Every shape in this test's data is 4:3 or wider, so a
        // column is expected, and Value throws if there is none.
        var column = ScreenLayout.Column(aspect)!.Value;

        // These three checks form a chain: view's left to field's left, field's right to column's
        // left, column's right to view's right. Together they leave no gap and no overlap across
        // the window.
        Assert.Equal(game.viewMin.X, field.topLeft.X, 0.01f);
        Assert.Equal(field.topLeft.X + field.size.X, column.topLeft.X, 0.01f);
        Assert.Equal(game.viewMin.X + game.viewSize.X, column.topLeft.X + column.size.X, 0.01f);
        Assert.Equal(column.topLeft.X, Rect(host, "LowerPanel").min.X, 0.01f);
        Assert.Equal(column.topLeft.X, Rect(host, "TabBar").min.X, 0.01f);

        // The ruffkins stand in the field with room for their numbers, the outermost near its sides.
        var figures = host.scene.FindAll<Build>().Select(b => b.supporter.position.X * GameScene.canvasUnitsPerWorldUnit + 540f).ToArray();
        var fieldLeft = field.topLeft.X;
        var fieldRight = fieldLeft + field.size.X;
        Assert.All(figures, x => Assert.InRange(x, fieldLeft + 80f, fieldRight - 80f));
        // Together with the margin of 80 this bounds the outermost figures from both sides: in a
        // field 1000 units wide, the leftmost stands at least 80 and less than 200 units in.
        Assert.True(figures.Min() - fieldLeft < 0.2f * field.size.X && fieldRight - figures.Max() < 0.2f * field.size.X,
            $"ruffkins from {figures.Min():0} to {figures.Max():0} in a field from {fieldLeft:0} to {fieldRight:0}");
    }

    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1080, 1920, false)]
    public void OpeningSwitchingAndClosingATabNeverMovesTheFieldAndCoversItOnlyInAPortraitWindow(int width, int height, bool landscape)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.Frame();
        var field = Rect(host, "PlayField");
        // Passes 0 to 2 press the first three tabs in turn, each while the one before is still
        // open; pass 3 closes the last with Escape.
        for (var tab = 0; tab <= 3; tab++)
        {
            if (tab < 3)
            {
                host.PressPointer(host.ScreenPointOf(host.Object(Tabs.tabs[tab])));
            }
            else
            {
                host.scene.input.QueueKey(Key.Escape);
            }

            // Half a second lets the panel finish moving before it is measured.
            host.AdvanceSeconds(0.5f);
            Assert.Equal(field, Rect(host, "PlayField"));
            var panel = Rect(host, "allPanelsParent");
            // The panel counts as over the field if it starts left of the field's right edge and
            // the two share some height.
            var overField = panel.min.X < field.min.X + field.size.X && panel.min.Y < field.min.Y + field.size.Y
                && panel.min.Y + panel.size.Y > field.min.Y;
            // In portrait the three open tabs cover the field and the closed one must not; in
            // landscape the answer is no on every pass.
            Assert.Equal(tab < 3 && !landscape, overField);
        }
    }

    /// <summary>
    /// The points are in canvas units. Those with x below 0 or above 1080 lie beside the portrait
    /// column, and the one at 300, 500 lies below the band that starts at y 630.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, -200f, 1000f)]
    [InlineData(1600, 900, 1250f, 1000f)]
    [InlineData(1600, 900, 300f, 500f)]
    [InlineData(1280, 1024, -500f, 1000f)]
    [InlineData(1280, 1024, 1500f, 1000f)]
    public void APressOnTheWidenedWorldBesideTheFieldHitsTheEnemy(int width, int height, float x, float y)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.AdvanceSeconds(1f);
        var left = EnemyHealthLeft(host);

        // No frame runs between the press and the second reading, so the damage has to come from
        // the press itself and not from time passing.
        host.PressPointer(new Vector2(x, y));

        Assert.True(EnemyHealthLeft(host) < left, $"a press at {x}, {y} dealt no damage");
    }

    /// <summary>What a label's letters measure on the window: its size on the canvas, times the window's pixels per canvas unit.</summary>
    [Theory]
    [InlineData(1280, 720, 12f, false)]
    [InlineData(800, 600, 9f, false)]
    [InlineData(1280, 720, 12f, true)]
    [InlineData(800, 600, 9f, true)]
    public void EveryLabelStaysReadable(int width, int height, float smallestPixels, bool settingsOpen)
    {
        var host = TestGame.Started();
        host.SetWindowShape(width, height);
        host.Frame();
        if (settingsOpen)
        {
            Assert.True(host.PressButton("SettingsOpenButton"));
            host.AdvanceSeconds(1f);
        }

        var letterbox = new Letterbox();
        var game = host.scene.RequireCanvas();
        // Fits the canvas view into the window to learn how many window pixels one canvas unit
        // covers.
        letterbox.Fit(game.referenceSize, game.viewMin, game.viewSize, width, height, 1f);
        var tooSmall = new List<string>();
        foreach (var label in host.scene.FindAll<Label>())
        {
            // Labels that draw nothing are skipped: those with no text and those switched off
            // themselves or through a parent.
            if (label.transform is not RectTransform rt || label.characters.Length == 0 || !label.isActiveAndEnabled)
            {
                continue;
            }

            var map = rt.LocalToCanvas();
            // The determinant is the factor by which the label's area grows, so its root is the
            // factor for lengths: a label at half size has 0.25, which gives 0.5. The absolute
            // value keeps a mirrored label from giving a negative root.
            var scale = MathF.Sqrt(MathF.Abs(map.Determinant));
            // A font size of 40 at scale 0.5 and 0.6 pixels per unit gives 12 pixels, which just
            // passes a limit of 12.
            var pixels = label.fontSize * scale * letterbox.Scale;
            // A label scaled to nothing (a closed overlay) shows nothing to read.
            if (scale > 0.2f && pixels < smallestPixels)
            {
                tooSmall.Add($"{label.gameObject.name} {pixels:0.0} px");
            }
        }

        Assert.True(tooSmall.Count == 0, string.Join(", ", tooSmall.Distinct()));
    }

    /// <summary>
    /// The bar's fill stands in for the enemy's health, so a lower reading means damage was dealt.
    /// </summary>
    private static float EnemyHealthLeft(HeadlessHost host) => host.scene.FindAll<GameManager>()[0].filledBarEnemyHealth.fillAmount;

    private static (Vector2 min, Vector2 size) Rect(HeadlessHost host, string name) =>
        Tooltip.CanvasRect((RectTransform)host.Object(name).transform);
}
