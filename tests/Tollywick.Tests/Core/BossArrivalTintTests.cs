using System.Numerics;
using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Tests.Desktop.Rendering;
using Xunit;

namespace Tollywick.Tests.Core;

/// <summary>
/// A boss's arrival flashes all the world the window shows: beside the field in a wide window,
/// above and below it in a tall one, with no edge of a box anywhere in the world.
/// </summary>
public sealed class BossArrivalTintTests
{
    /// <summary>A quarter of the window's pixels: plenty to tell a tinted sky from a clear one.</summary>
    private const float pixelScale = 0.25f;

    public static TheoryData<int, int> Windows => new()
    {
        { 1080, 1920 },
        { 1600, 1920 },
        { 1920, 1080 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheArrivalTintsTheWorldToTheWindowsEdges(int width, int height)
    {
        var game = TestGame.Started();
        game.SetWindowShape(width, height);
        game.ReachBoss();
        game.AdvanceFrames(2);
        var flash = game.scene.Found("BossFlash").Part<Tollywick.Platform.Image>();
        Assert.True(flash.isActiveAndEnabled && flash.alpha > 0.2f, "the arrival flashes");

        var canvas = game.scene.RequireCanvas();
        var box = new Letterbox();
        box.Fit(canvas.referenceSize, canvas.viewMin, canvas.viewSize, (int)(width * pixelScale), (int)(height * pixelScale), 1f);
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * pixelScale), (int)(height * pixelScale)));
        using var renderer = new SceneRenderer();
        using var tinted = Draw(surface, renderer, box, game);
        var strength = flash.alpha;
        flash.alpha = 0f;
        using var clear = Draw(surface, renderer, box, game);
        flash.alpha = strength;

        // The world at the view's far left and right (up to the side column in a wide window), level with the field's middle, and the sky at its top.
        var viewLeft = canvas.viewMin.X + 12f;
        var column = ScreenLayout.Column((float)width / height);
        var viewRight = (column?.topLeft.X ?? canvas.viewMin.X + canvas.viewSize.X) - 12f;
        var viewTop = canvas.referenceSize.Y - canvas.viewMin.Y - canvas.viewSize.Y + 12f;
        foreach (var (x, y) in new[] { (viewLeft, 800f), (viewRight, 800f), (viewLeft, viewTop), (540f, 1000f) })
        {
            var px = (int)(box.OffsetX + x * box.Scale);
            var py = (int)(box.OffsetY + y * box.Scale);
            var (with, without) = (tinted.GetPixel(px, py), clear.GetPixel(px, py));
            var change = Math.Abs(with.Red - without.Red) + Math.Abs(with.Green - without.Green) + Math.Abs(with.Blue - without.Blue);
            Assert.True(change > 30, "the world at " + x + ", " + y + " is not tinted: " + with + " against " + without);
        }
    }

    private static SKBitmap Draw(SKSurface surface, SceneRenderer renderer, Letterbox box, HeadlessHost game)
    {
        var c = surface.Canvas;
        c.Clear(SKColors.Black);
        c.Save();
        c.Translate(box.OffsetX, box.OffsetY);
        c.Scale(box.Scale);
        renderer.Draw(c, game.scene);
        c.Restore();
        c.Flush();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
