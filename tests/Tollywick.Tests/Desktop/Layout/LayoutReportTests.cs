/*
 * Checks the layout report at two levels. ReportOf draws a scene into a half-size raster frame
 * with a LayoutReport observing the renderer, then parses the JSON the report writes, and the
 * made-up Fixture screen goes through that whole path. The remaining tests call OverlapRules
 * directly, with element paths for KindOf and hand-made rectangles for Find, and one walks a
 * started game to tie those paths to real elements.
 */
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Desktop.Rendering;
using Xunit;

namespace Tollywick.Tests.Desktop.Layout;

/// <summary>The layout report: what the renderer's own walk saw drawn, and the table of what must not cover what.</summary>
public sealed class LayoutReportTests
{
    /// <summary>Half the canvas's size: a 540x960 window.</summary>
    private const float windowScale = 0.5f;

    private static readonly Color white = Color.FromRgb(0xFFFFFF);

    /// <summary>
    /// A tiny screen: a label that fits, one too long for its box, a badge over a button beside
    /// one on its own button, a label tucked behind a bar drawn after it, and one off the screen.
    /// </summary>
    private static HeadlessHost Fixture() => new HeadlessHost(scene =>
    {
        // Positions and sizes below are in canvas units, which the 540x960 window halves: x 40
        // becomes 20 pixels and a width of 600 becomes 300.
        var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
        UiFactory.Label(scene, "Fits", root, 40f, 40f, 600f, 80f, "SHORT", 40f, white);
        UiFactory.Label(scene, "Shrunk", root, 40f, 200f, 100f, 80f, "MUCH TOO LONG FOR ITS BOX", 40f, white);
        UiFactory.Button(scene, "BuyButton", root, 40f, 400f, 300f, 120f, null, Color.FromRgb(0x00C000), null, "BUY");
        // It spans 300 to 360 across and 380 to 440 down, the button 40 to 340 and 400 to 520, so
        // they share a 40 by 40 corner: the one overlap the report must give.
        UiFactory.Image(scene, "PowerUpsBadge", root, 300f, 380f, 60f, 60f, null, Color.FromRgb(0xFF0000));
        var own = UiFactory.Button(scene, "TabButton", root, 600f, 400f, 300f, 120f, null, Color.FromRgb(0x00C000), null);
        // Placed relative to its button, it lies at 600 + 260 = 860 across and 400 - 20 = 380
        // down. It covers a corner of the same 40 by 40 size, but of its own parent, which must
        // not be reported.
        UiFactory.Image(scene, "TabBadge", own.transform, 260f, -20f, 60f, 60f, null, Color.FromRgb(0xFF0000));
        // Its 1800 to 1880 lies within the bar's 1760 to 1920. The bar has to be added after it,
        // or the label would no longer be the covered one.
        UiFactory.Label(scene, "Tucked", root, 40f, 1800f, 600f, 80f, "UNDER THE BAR", 40f, white);
        UiFactory.Image(scene, "TabBarBackground", root, 0f, 1760f, 1080f, 160f, null, Color.FromRgb(0x203040));
        UiFactory.Label(scene, "Away", root, 40f, 3000f, 600f, 80f, "OFF THE SCREEN", 40f, white);
    }, FakeServices.All()).Start();

    /// <summary>What a 540x960 window at one pixel a point reports of the scene.</summary>
    internal static JsonElement ReportOf(Scene scene)
    {
        // The observer must be set before the draw, since the report learns of elements only while
        // they are drawn, and Write must come last. The letterbox fits the same canvas to the same
        // window, 540 / 1080 = 0.5, so it agrees with the scale the frame was drawn at.
        using var frame = new RasterFrame(windowScale);
        var report = new LayoutReport();
        frame.Renderer.Observer = report;
        frame.DrawOnly(scene);
        var (width, height) = ((int)(GameScene.canvasSize.X * windowScale), (int)(GameScene.canvasSize.Y * windowScale));
        var letterbox = new Letterbox();
        letterbox.Fit(GameScene.canvasSize, Vector2.Zero, GameScene.canvasSize, width, height, 1f);
        var aspect = (float)width / height;
        using var written = new MemoryStream();
        report.Write(written, width, height, 1f, letterbox, ScreenLayout.Field(aspect), ScreenLayout.Column(aspect));
        // The returned element reads from its document, so the document is not disposed here;
        // disposing it would make later reads throw.
        return JsonDocument.Parse(written.ToArray()).RootElement;
    }

    private static float[] Numbers(JsonElement array) => array.EnumerateArray().Select(n => n.GetSingle()).ToArray();

    [Fact]
    public void TheReportGivesEachShownTextAsDrawnAndTheOverlapsTheTableForbids()
    {
        var host = Fixture();
        var report = ReportOf(host.scene);

        Assert.Equal([540f, 960f], Numbers(report.GetProperty("window")));
        // As x, y, width and height: the field starts 180 pixels down and ends at 180 + 465 = 645.
        Assert.Equal([0f, 180f, 540f, 465f], Numbers(report.GetProperty("field")));
        Assert.Equal(JsonValueKind.Null, report.GetProperty("column").ValueKind);
        var texts = report.GetProperty("texts").EnumerateArray().ToDictionary(t => t.GetProperty("name").Text(), t => t);
        // Neither the covered label nor the one off the screen may appear. Building the dictionary
        // also throws if two texts share a name.
        Assert.Equal(["Canvas/BuyButton/BuyButtonCaption", "Canvas/Fits", "Canvas/Shrunk"], texts.Keys.Order());
        Assert.Equal(20f, texts["Canvas/Fits"].GetProperty("px").GetSingle());
        // Shrunk to its box's width: smaller than asked, as wide as the box.
        var shrunk = Numbers(texts["Canvas/Shrunk"].GetProperty("rect"));
        // The 40 units asked for would be 20 pixels in this window, so at most 10 means the text
        // shrank to half or less. Its box, 100 wide at x 40, becomes 50 wide at x 20.
        Assert.InRange(texts["Canvas/Shrunk"].GetProperty("px").GetSingle(), 1f, 10f);
        Assert.Equal(50f, shrunk[2], 0.5f);
        Assert.Equal(20f, shrunk[0], 0.5f);

        var overlaps = report.GetProperty("overlaps").EnumerateArray().Select(p => (p[0].GetString(), p[1].GetString())).ToArray();
        Assert.Equal([("Canvas/PowerUpsBadge", "Canvas/BuyButton")], overlaps);
    }

    public static TheoryData<string, ElementKind> GameNames => new()
    {
        { "Canvas/PanelContainerHost/allPanelsParent/PowerUpsPanel/CriticalChangeRow/CriticalChangeRowBadge", ElementKind.Badge },
        { "Canvas/OverlayLayer/SettingsPanel/SettingsCloseButton", ElementKind.PopUp },
        { "Canvas/OverlayLayer/Mask", ElementKind.Other },
        { "Canvas/TooltipLayer/TooltipCard/TooltipText", ElementKind.Tooltip },
        { "Canvas/TutorialLayer/GuideHand/GuideHandPicture", ElementKind.Hand },
        { "Canvas/PlayField/BossBanner/BossBannerTitle", ElementKind.Banner },
        { "Canvas/PanelContainerHost/allPanelsParent/PanelTitle", ElementKind.Title },
        { "Canvas/PanelContainerHost/allPanelsParent/UnitsPanel/UnitRows/UnitRow101/UnitUpgradeButton101/UnitCost101", ElementKind.Price },
        { "World/CoinPool/Coin", ElementKind.Pickup },
        { "Canvas/TopBar/CoinCounterIcon", ElementKind.Other },
        { "World/FlyingBall", ElementKind.Ball },
        { "Canvas/PlayField/EnemyHealthBar/EnemyHealthFill", ElementKind.HealthBar },
    };

    /// <summary>
    /// KindOf is told that none of these is a button, not even SettingsCloseButton, so the path
    /// alone has to decide the kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameNames))]
    public void AnElementsKindComesFromItsPlaceAndName(string path, ElementKind kind) =>
        Assert.Equal(kind, OverlapRules.KindOf(path, isButton: false));

    /// <summary>The table names the game's own elements: renamed in a builder, a kind would silently never be met.</summary>
    [Fact]
    public void EveryKindIsGivenToSomeElementOfTheGame()
    {
        // The walk takes in each child without asking whether it is shown, so closed panels count
        // too. An element that a started game has not yet built is missed.
        var host = TestGame.Started();
        var met = new HashSet<ElementKind>();
        var open = new Stack<Transform>(host.scene.Roots.Select(r => r.transform));
        while (open.Count > 0)
        {
            var t = open.Pop();
            met.Add(OverlapRules.KindOf(LayoutReport.PathOf(t.gameObject), t.gameObject.GetComponent<Button>() != null));
            for (var i = 0; i < t.childCount; i++)
            {
                open.Push(t.GetChild(i));
            }
        }
        // Both sequences are in enum order and must match exactly, so a kind added to the enum
        // fails here until some element is given it.
        Assert.Equal(Enum.GetValues<ElementKind>(), met.Order());
    }

    [Fact]
    public void APickupOrTheBallUnderTheHealthBarIsAnOverlapAndOneBesideItIsNot()
    {
        // The bar spans 100 to 250 across and 120 to 140 down. The coin, 120 to 170 across and 100
        // to 150 down, crosses it, while the ball starts at 300, 50 clear of the bar's right end.
        ShownElement At(string name, ElementKind kind, float x) => new(name, kind, SKRect.Create(x, 100f, 50f, 50f));
        ShownElement[] shown =
        [
            At("World/CoinPool/Coin", ElementKind.Pickup, 120f),
            At("World/FlyingBall", ElementKind.Ball, 300f),
            At("Canvas/PlayField/EnemyHealthBar", ElementKind.HealthBar, 100f) with { Rect = SKRect.Create(100f, 120f, 150f, 20f) },
        ];
        Assert.Equal([("World/CoinPool/Coin", "Canvas/PlayField/EnemyHealthBar")], OverlapRules.Find(shown));
    }
}
