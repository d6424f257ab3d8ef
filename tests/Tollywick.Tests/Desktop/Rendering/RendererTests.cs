/*
 * Draws whole scenes into memory and checks the pixels they leave and the memory a frame
 * allocates. Fixture builds a small screen, and each row of Pixels names one point of it and the
 * colour expected there, which Looks judges with some tolerance. The allocation tests first draw
 * warm-up frames, because images and glyph runs are made then, and only afterwards compare the
 * thread's allocation counter. Separate tests cover a fading outlined label and the table of
 * looks.
 */
using System.Numerics;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// a started game finds its parts through single live instances.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class RendererTests
{
    private static readonly Color backdrop = Color.FromRgb(0x102030);

    /// <summary>A quarter of the canvas's size each way: the smallest the looks' images are made at.</summary>
    private const float smallWindowScale = 0.25f;

    [Fact]
    public void TheGameDrawsAFullPictureAndASteadyFrameAllocatesNothing()
    {
        var host = TestGame.Started();
        host.AdvanceSeconds(1f);
        using (var frame = new RasterFrame())
        using (var picture = frame.Draw(host.scene))
        {
            var colours = new HashSet<uint>();
            // One pixel in 144 is enough to tell a full picture from a blank or nearly flat one.
            for (var y = 0; y < picture.Height; y += 12)
            {
                for (var x = 0; x < picture.Width; x += 12)
                {
                    colours.Add((uint)picture.GetPixel(x, y));
                }
            }

            Assert.True(colours.Count > 100, $"only {colours.Count} colours drawn");
        }

        // What a frame allocates does not hang on its pixels: the small window walks the same
        // scene through the same calls, at a sixteenth of the filling.
        // Warmed through a busy stretch drawn straight and the walk after it, so each path has run once.
        using var small = new RasterFrame(smallWindowScale);
        for (var i = 0; i < 5 + SceneRenderer.busyFramesDrawnStraight; i++)
        {
            small.DrawOnly(host.scene);
        }

        // The counter covers this thread only, and the game's time stands still, so the same frame
        // is drawn 60 times. The total must be exactly zero: even one allocation in one of the
        // frames fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            small.DrawOnly(host.scene);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A small screen of its own: an unknown look, a disabled button with a part that keeps its colour, fills of each kind, and two
    /// world sprites whose sorting order disagrees with their hierarchy order.
    /// </summary>
    private static HeadlessHost Fixture()
    {
        var host = new HeadlessHost(scene =>
        {
            FixtureParts.Camera(scene, backdrop);
            // Front is created first and Back, twice as wide, second, so hierarchy order alone
            // would hide Front; only the sorting orders 5 and 1 bring it on top.
            FixtureParts.Square(scene, "Front", Color.FromRgb(0xFF0000), 2f, 5);
            FixtureParts.Square(scene, "Back", Color.FromRgb(0x0000FF), 4f, 1);

            var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
            UiFactory.Image(scene, "Unknown", root, 40f, 40f, 200f, 200f, "noSuchLook", Color.FromRgb(0x00FF00));
            var button = UiFactory.Button(scene, "Asleep", root, 300f, 40f, 300f, 200f, "button", Color.FromRgb(0x00C000), null, "BUY");
            button.interactable = false;
            // Placed relative to the button at 300,40, this part covers 310 to 370 across and 50
            // to 110 down, and is sampled at its centre, 340,80.
            UiFactory.Image(scene, "Kept", button.transform, 10f, 10f, 60f, 60f, null, Color.FromRgb(0xFF00FF)).gameObject.AddComponent<KeepsItsColour>();
            // The image spans 40 to 440 across, so half of it ends at 240; the samples at 140 and
            // 340 lie on either side.
            FixtureParts.Filled(UiFactory.Image(scene, "Half", root, 40f, 300f, 400f, 100f, null, Color.FromRgb(0xFFFF00)), FillMethod.Horizontal, 0.5f);
            // The image spans 300 to 700 down, so a quarter from the bottom covers 600 to 700: the
            // sample at 660 is filled and the one at 400 is not.
            FixtureParts.Filled(UiFactory.Image(scene, "Rising", root, 500f, 300f, 100f, 400f, null, Color.FromRgb(0xFF00FF)), FillMethod.Vertical, 0.25f);
            // The centre is 850,450 and a quarter turn clockwise from the top is the upper right
            // part, which holds 920,380 but not 780,520.
            FixtureParts.Filled(UiFactory.Image(scene, "Quarter", root, 700f, 300f, 300f, 300f, null, Color.FromRgb(0x00FFFF)), FillMethod.Radial360, 0.25f);
            UiFactory.Image(scene, "Invisible", root, 40f, 1700f, 200f, 200f, null, new Color(1f, 1f, 1f, 0f));
            UiFactory.Image(scene, "HalfDimmed", root, 400f, 1500f, 200f, 150f, "mask", Color.FromRgb(0xFF0000, 0.5f));
            UiFactory.Image(scene, "Dimmed", root, 700f, 1500f, 300f, 150f, "mask", Color.FromRgb(0x0000FF));

            // Pointer covers 140 to 340 across and 1300 to 1400 down, overlapping Later from 240
            // on. Being drawn on top lifts it over Later, its parent's sibling, but not over
            // LaterLayer, which comes after the whole layer and is sampled where it crosses
            // Pointer, at 320,1395.
            var layer = UiFactory.Fill(scene, "Layer", root).transform;
            var holder = UiFactory.Image(scene, "Holder", layer, 40f, 1200f, 200f, 200f, null, Color.FromRgb(0xFFFF00));
            UiFactory.Image(scene, "Pointer", holder.transform, 100f, 100f, 200f, 100f, null, Color.FromRgb(0xFF00FF)).gameObject.AddComponent<DrawnOnTop>();
            UiFactory.Image(scene, "Later", layer, 240f, 1200f, 200f, 300f, null, Color.FromRgb(0x00FFFF));
            UiFactory.Image(scene, "LaterLayer", root, 300f, 1380f, 40f, 40f, null, Color.FromRgb(0x0000FF));
            var chosen = UiFactory.Button(scene, "Chosen", root, 700f, 1200f, 300f, 200f, null, Color.FromRgb(0x00FF00), null);
            // Not interactable, as the button "Asleep" above, but with the disabled look switched
            // off it must stay green.
            chosen.interactable = false;
            chosen.showsDisabledLook = false;
        }, FakeServices.All());
        return host.Start();
    }

    /// <summary>
    /// The world squares are centred at 540,960. The point 180 above is beyond Front's half side of
    /// 1 unit but within Back's 2, so blue shows there.
    /// </summary>
    public static TheoryData<string, int, int, string> Pixels => new()
    {
        // what, x, y (down from the top), expected
        { "an unknown look is a rect of its colour", 140, 140, "green" },
        { "a disabled button is grey", 450, 110, "grey" },
        { "what keeps its colour on a disabled button is not greyed", 340, 80, "magenta" },
        { "horizontal fill covers its left half", 140, 350, "yellow" },
        { "horizontal fill leaves its right half", 340, 350, "backdrop" },
        { "vertical fill rises from the bottom", 550, 660, "magenta" },
        { "vertical fill leaves the top", 550, 400, "backdrop" },
        { "radial fill sweeps from the top clockwise", 920, 380, "cyan" },
        { "radial fill leaves the other quarters", 780, 520, "backdrop" },
        { "higher sorting order is on top", 540, 960, "red" },
        { "lower sorting order shows around it", 540, 960 - 180, "blue" },
        { "a transparent image draws nothing", 140, 1800, "backdrop" },
        { "a look of one colour covers its rectangle", 850, 1575, "blue" },
        { "a look of one colour fades over what is under it", 500, 1575, "half red" },
        { "an element drawn on top covers its parent's later neighbours", 290, 1350, "magenta" },
        { "the neighbour shows where nothing is on top of it", 400, 1470, "cyan" },
        { "a later layer still covers what is on top of its own layer", 320, 1395, "blue" },
        { "a button that need not look asleep keeps its colour", 850, 1300, "green" },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void DrawsEachElementWhereAndHowItShould(string what, int x, int y, string expected)
    {
        using var frame = new RasterFrame();
        using var picture = frame.Draw(Fixture().scene);
        var pixel = picture.GetPixel(x, y);
        Assert.True(Looks(pixel, expected), $"{what}: pixel at {x},{y} is {pixel}, not {expected}");
    }

    /// <summary>
    /// Compares each channel with a margin of 24, which allows for blending and rounding. Grey has
    /// no fixed shade: the channels must lie close together, and red must be above 60 so that black
    /// does not pass. Half red is red at half strength over the backdrop: (0x10 + 0xFF) / 2 gives
    /// 0x88, and the other channels halve to 0x10 and 0x18. An unknown name throws, so a misspelt
    /// row cannot pass.
    /// </summary>
    private static bool Looks(SKColor c, string expected)
    {
        static bool Near(SKColor c, int r, int g, int b) =>
            Math.Abs(c.Red - r) < 24 && Math.Abs(c.Green - g) < 24 && Math.Abs(c.Blue - b) < 24;
        return expected switch
        {
            "grey" => Math.Abs(c.Red - c.Green) < 16 && Math.Abs(c.Green - c.Blue) < 16 && c.Red > 60,
            "backdrop" => Near(c, 0x10, 0x20, 0x30),
            "green" => Near(c, 0, 255, 0),
            "yellow" => Near(c, 255, 255, 0),
            "magenta" => Near(c, 255, 0, 255),
            "cyan" => Near(c, 0, 255, 255),
            "red" => Near(c, 255, 0, 0),
            "half red" => Near(c, 0x88, 0x10, 0x18),
            "blue" => Near(c, 0, 0, 255),
            _ => throw new ArgumentException(expected),
        };
    }

    [Fact]
    public void AFadingOutlinedLabelFadesWholeWithoutItsOutlineShowingThroughItsLetters()
    {
        var host = new HeadlessHost(scene =>
        {
            // A light sky and a blue letter: the dark outline would show plainly between them.
            var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            camera.orthographicSize = GameScene.cameraOrthographicSize;
            camera.backgroundColor = Color.white;
            var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
            // The label's box is centred on 540,960, so the pixel read below lies in the stem of
            // the "I".
            var label = UiFactory.Label(scene, "Fading", root, 340f, 760f, 400f, 400f, "I", 400f, Color.FromRgb(0x2060FF, 0.5f));
            label.outline = true;
            // A thin stem, so the outline's inner half reaches right across it.
            label.bold = false;
        }, FakeServices.All()).Start();
        using var frame = new RasterFrame();
        using var picture = frame.Draw(host.scene);
        // Half blue over the white, nothing of the dark outline in between.
        var pixel = picture.GetPixel(540, 960);
        // Half of 0x2060FF over white gives about 0x8F, 0xAF, 0xFF: for red, (32 + 255) / 2 is
        // 143. If the outline were faded separately beneath the letter, its dark colour would pull
        // these values down.
        Assert.True(Math.Abs(pixel.Red - 0x8F) < 12 && Math.Abs(pixel.Green - 0xAF) < 12 && Math.Abs(pixel.Blue - 0xFF) < 12, $"the letter's middle is {pixel}");
    }

    [Fact]
    public void EveryGroupOfLooksIsFoundAndANameMayHaveOnlyOne()
    {
        var table = SpriteDrawers.WithAllArt();
        foreach (var name in new[] { "panel", "button", "sky", "hills", "ground", "backdrop" })
        {
            Assert.True(table.Contains(name), name + " has no look");
        }

        // Adding a second look under a taken name must throw instead of quietly replacing the
        // first.
        Assert.Throws<InvalidOperationException>(() => table.Add("panel", InterfaceArt.Panel));
    }

    [Fact]
    public void ALabelIsReshapedOnlyWhenItsTextChanges()
    {
        var host = TestGame.Started();
        using var frame = new RasterFrame(smallWindowScale);
        // The first frames make the looks' images and the labels' glyph runs, and the kept picture
        // (drawn straight, then whole, then where the images moved to their pages); after them nothing is new.
        frame.DrawOnly(host.scene);
        frame.DrawOnly(host.scene);
        frame.DrawOnly(host.scene);
        // The label has to be one that is really drawn: a hidden, transparent or empty one might
        // never be shaped, and changing it would prove nothing.
        var label = host.scene.FindAll<Label>().First(l => l.gameObject.activeInHierarchy && l.enabled && l.color.a > 0f && l.text.Length > 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame.DrawOnly(host.scene);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        label.text += "9";
        // The counter is read again after the text is changed, because joining the strings
        // allocates too and would hide whether the drawing did. The label's new shape must then
        // show up as an allocation.
        before = GC.GetAllocatedBytesForCurrentThread();
        frame.DrawOnly(host.scene);
        Assert.NotEqual(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
