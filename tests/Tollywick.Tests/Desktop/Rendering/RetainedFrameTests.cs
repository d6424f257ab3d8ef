using System.Numerics;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>
/// The renderer keeps its picture from frame to frame and draws again only where something
/// changed: whatever changed, the kept picture must be the one a whole redraw gives, pixel for
/// pixel. A frame with an observer set is drawn whole and straight (a layout report's frame), so
/// the same renderer gives both pictures, from the same images.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class RetainedFrameTests
{
    private const float scale = 0.5f;

    public static TheoryData<string> Changes =>
    [
        "a world picture moves",
        "a world picture fades",
        "a label's text changes",
        "a bar fills",
        "a sweep fills",
        "a panel is put away",
        "a button is greyed",
        "the world's order changes",
        "the backdrop changes colour",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedPartIsDrawnAgainAndTheFrameIsTheWholeRedraw(string change)
    {
        var (host, parts) = Fixture();
        using var surface = Surface(GameScene.canvasSize * scale);
        using var renderer = new SceneRenderer();
        Draw(renderer, surface, host.scene, whole: false).Dispose();
        using var before = Draw(renderer, surface, host.scene, whole: false);

        Apply(change, parts);
        using var redrawn = Redrawn(renderer, surface, host.scene);
        using var kept = Draw(renderer, surface, host.scene, whole: false);

        Assert.True(Differing(before, kept) > 0, "the change shows nowhere, so it tests nothing");
        Assert.Equal(0, Differing(redrawn, kept));
    }

    [Fact]
    public void ANewWindowSizeIsDrawnWhole()
    {
        var (host, _) = Fixture();
        using var renderer = new SceneRenderer();
        using var small = Surface(GameScene.canvasSize * 0.25f);
        using var large = Surface(GameScene.canvasSize * scale);
        Draw(renderer, large, host.scene, whole: false).Dispose();
        Draw(renderer, small, host.scene, whole: false).Dispose();
        // Back to the first size: nothing in the scene changed, but the picture kept is of the other size.
        using var redrawn = Redrawn(renderer, large, host.scene);
        large.Canvas.Clear(SKColors.Magenta);
        using var kept = Draw(renderer, large, host.scene, whole: false, clear: false);
        Assert.Equal(0, Differing(redrawn, kept));
    }

    [Fact]
    public void EveryFrameOfPlayIsTheWholeRedraw()
    {
        var host = TestGame.Started();
        using var surface = Surface(GameScene.canvasSize * 0.25f);
        using var renderer = new SceneRenderer();
        for (var frame = 0; frame < 90; frame++)
        {
            // Taps on the enemy now and then: hits, numbers, coins and the level's bar on the move.
            if (frame % 7 == 3)
            {
                host.PressPointer(new Vector2(GameScene.canvasSize.X / 2f, GameScene.canvasSize.Y * 0.55f));
            }
            else
            {
                host.AdvanceFrames(1);
            }

            if (frame % 5 == 0)
            {
                using var redrawn = Redrawn(renderer, surface, host.scene);
                using var kept = Draw(renderer, surface, host.scene, whole: false);
                Assert.Equal(0, Differing(redrawn, kept));
            }
            else
            {
                Draw(renderer, surface, host.scene, whole: false).Dispose();
            }
        }
    }

    private sealed record Parts(SpriteRenderer walker, SpriteRenderer behind, Label score, Image bar, Image sweep, GameObject panel, Button buy, Camera camera);

    /// <summary>A world picture over another, a panel with a label, two fills and a button: one of each thing a frame draws.</summary>
    private static (HeadlessHost host, Parts parts) Fixture()
    {
        Parts? parts = null;
        var host = new HeadlessHost(scene =>
        {
            var camera = FixtureParts.Camera(scene, Color.FromRgb(0x102030));
            var walker = FixtureParts.Square(scene, "Walker", Color.FromRgb(0xFF0000), 2f, 5);
            var behind = FixtureParts.Square(scene, "Behind", Color.FromRgb(0x0000FF), 4f, 1);

            var root = Canvas.CreateRoot(scene, "Canvas", GameScene.canvasSize).transform;
            var panel = UiFactory.Image(scene, "Panel", root, 40f, 1300f, 1000f, 560f, "panel", Color.FromRgb(0x304060));
            var score = UiFactory.Label(scene, "Score", panel.transform, 40f, 40f, 600f, 120f, "123", 80f, Color.FromRgb(0xFFFFFF));
            var bar = FixtureParts.Filled(UiFactory.Image(scene, "Bar", panel.transform, 40f, 200f, 600f, 80f, null, Color.FromRgb(0xFFFF00)), FillMethod.Horizontal, 0.25f);
            var sweep = FixtureParts.Filled(UiFactory.Image(scene, "Sweep", panel.transform, 700f, 40f, 240f, 240f, null, Color.FromRgb(0x00FFFF)), FillMethod.Radial360, 0.25f);
            var buy = UiFactory.Button(scene, "Buy", panel.transform, 40f, 320f, 400f, 180f, "button", Color.FromRgb(0x00C000), null, "BUY");
            parts = new Parts(walker, behind, score, bar, sweep, panel.gameObject, buy, camera);
        }, FakeServices.All());
        return (host.Start(), parts!);
    }

    private static void Apply(string change, Parts parts)
    {
        switch (change)
        {
            case "a world picture moves":
                parts.walker.transform.position += new Vector3(0.4f, 0.3f, 0f);
                break;
            case "a world picture fades":
                parts.walker.color = parts.walker.color with { a = 0.5f };
                break;
            case "a label's text changes":
                parts.score.text = "124";
                break;
            case "a bar fills":
                parts.bar.fillAmount = 0.6f;
                break;
            case "a sweep fills":
                parts.sweep.fillAmount = 0.7f;
                break;
            case "a panel is put away":
                parts.panel.SetActive(false);
                break;
            case "a button is greyed":
                parts.buy.interactable = false;
                break;
            case "the world's order changes":
                parts.behind.sortingOrder = 9;
                break;
            case "the backdrop changes colour":
                parts.camera.backgroundColor = Color.FromRgb(0x203040);
                break;
            default:
                throw new ArgumentException("no such change: " + change);
        }
    }

    private static SKSurface Surface(Vector2 size) =>
        SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)));

    private static SKBitmap Draw(SceneRenderer renderer, SKSurface surface, Scene scene, bool whole, bool clear = true)
    {
        var canvas = surface.Canvas;
        if (clear)
        {
            canvas.Clear(SKColors.Black);
        }

        canvas.Save();
        canvas.Scale(canvas.DeviceClipBounds.Width / GameScene.canvasSize.X);
        renderer.Observer = whole ? Unread.instance : null;
        renderer.Draw(canvas, scene);
        renderer.Observer = null;
        canvas.Restore();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// The frame drawn whole, twice: an image made in a frame is drawn from its own pixels and from
    /// its atlas page from the next frame on, so the kept frame drawn after this one is set against
    /// a frame that draws every image from where it will.
    /// </summary>
    private static SKBitmap Redrawn(SceneRenderer renderer, SKSurface surface, Scene scene)
    {
        Draw(renderer, surface, scene, whole: true).Dispose();
        return Draw(renderer, surface, scene, whole: true);
    }

    private static int Differing(SKBitmap a, SKBitmap b)
    {
        var p = a.GetPixelSpan();
        var q = b.GetPixelSpan();
        var differing = 0;
        for (var i = 0; i < p.Length; i += 4)
        {
            if (!p.Slice(i, 4).SequenceEqual(q.Slice(i, 4)))
            {
                differing++;
            }
        }
        return differing;
    }

    /// <summary>An observer that reads nothing, which has the frame drawn whole.</summary>
    private sealed class Unread : IDrawnObserver
    {
        public static readonly Unread instance = new();

        public void Drawn(Component element, SKRect windowRect)
        {
        }

        public void DrawnText(Label label, SKRect windowRect, float windowPixels)
        {
        }
    }
}
