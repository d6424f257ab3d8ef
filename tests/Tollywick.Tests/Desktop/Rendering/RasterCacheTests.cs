/*
 * Follows rasters through the states the cache gives them, from being kept to being drawn from a
 * page or lost. KeepLook and KeepLabel take an image, and the next call of NextFrame moves a
 * pending one onto its page. Clearing the shared pages, or a frame at a new scale, loses what was
 * on them. The tests read the state after such steps and draw the raster into a small canvas to
 * see whether it still shows.
 */
using SkiaSharp;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Rendering;

public sealed class RasterCacheTests
{
    /// <summary>
    /// The alpha type is what makes a look count as solid: the same opaque red is see-through to
    /// the cache when marked Premul.
    /// </summary>
    private static SKImage Solid(int width, int height, SKColor color, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A canvas of one pixel per canvas unit, as the frame would hand the cache.</summary>
    private static SKSurface Frame() => SKSurface.Create(new SKImageInfo(64, 64));

    /// <summary>What a raster draws into the middle of a small canvas; transparent when it draws nothing.</summary>
    private static SKColor Drawn(CachedRaster raster)
    {
        using var surface = Frame();
        // Starting from transparent makes an alpha of 0 mean that nothing was drawn. The sampled
        // pixel is the centre of the target square, well away from its edges.
        surface.Canvas.Clear(SKColors.Transparent);
        raster.Draw(surface.Canvas, new SKRect(16f, 16f, 48f, 48f), null);
        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel(32, 32);
    }

    public static TheoryData<string, int, int, bool, RasterState, RasterState> LookCases => new()
    {
        // what, width, height, solid, state when kept, state from the next frame on
        { "a small see-through look waits a frame for its page", 40, 30, false, RasterState.Pending, RasterState.OnPage },
        { "a solid look (the sky) keeps its own image", 40, 30, true, RasterState.OwnImage, RasterState.OwnImage },
        { "a look too big for the pages keeps its own image", RasterCache.maxLookSideOnPage + 1, 30, false, RasterState.OwnImage, RasterState.OwnImage },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void ALookGoesWhereItIsDrawnBestFromAndDrawsTheSameFromThere(string what, int width, int height, bool solid, RasterState kept, RasterState later)
    {
        using var rasters = new RasterCache();
        using var frame = Frame();
        // The first call gives the cache its canvas before anything is kept; the second, further
        // down, is the one that moves pending looks.
        rasters.NextFrame(frame.Canvas);
        var raster = rasters.KeepLook(Solid(width, height, SKColors.Red, solid ? SKAlphaType.Opaque : SKAlphaType.Premul), new SKRect(0f, 0f, width, height), null);

        Assert.True(raster.State == kept, $"{what}: {raster.State} when kept");
        // A pending raster must already draw, so a new look is not missing for a frame.
        Assert.True(Drawn(raster) == SKColors.Red, $"{what}: draws {Drawn(raster)} when kept");
        // An image of its own counts four bytes a pixel, so the solid 40 by 30 look reports 4800;
        // one meant for a page reports 0.
        Assert.True(raster.OwnBytes == (kept == RasterState.OwnImage ? 4L * width * height : 0L), $"{what}: {raster.OwnBytes} bytes of its own");
        rasters.NextFrame(frame.Canvas);
        Assert.True(raster.State == later, $"{what}: {raster.State} from the next frame");
        Assert.True(Drawn(raster) == SKColors.Red, $"{what}: draws {Drawn(raster)} from the next frame");
        raster.Dispose();
    }

    [Fact]
    public void ALookThatCoversNothingIsBlankAndDrawsNothing()
    {
        using var rasters = new RasterCache();
        var raster = rasters.KeepLook(null, SKRect.Empty, null);
        Assert.Equal(RasterState.Blank, raster.State);
        Assert.Equal(0, Drawn(raster).Alpha);
    }

    [Fact]
    public void ALabelThatKeepsChangingMovesToPagesOfItsOwnWhichAloneOutliveTheSharedOnes()
    {
        using var rasters = new RasterCache();
        using var frame = Frame();
        rasters.NextFrame(frame.Canvas);
        var look = rasters.KeepLook(Solid(20, 20, SKColors.Blue), SKRect.Empty, null);
        var made = new List<CachedRaster>();
        // The loop runs one past the limit, so only the last label has been rasterised too often
        // for the shared pages.
        for (var rasterisations = 1; rasterisations <= RasterCache.rasterisationsOnSharedPages + 1; rasterisations++)
        {
            made.Add(rasters.KeepLabel(Solid(30, 10, SKColors.Green), SKRect.Empty, rasterisations, null));
        }

        Assert.All(made, label => Assert.Equal(RasterState.Pending, label.State));
        Assert.All(made.GetRange(0, RasterCache.rasterisationsOnSharedPages), label => Assert.Same(look.Page, label.Page));
        var busy = made[^1];
        Assert.NotSame(look.Page, busy.Page);

        rasters.ClearSharedPages();
        Assert.Equal(RasterState.Lost, look.State);
        Assert.Equal(RasterState.Lost, made[0].State);
        Assert.Equal(0, Drawn(made[0]).Alpha);
        // No frame has begun since the label was kept, so it is still pending, but its page
        // survived the clearing.
        Assert.Equal(RasterState.Pending, busy.State);

        // A change of the screen's scale gives up the shared pages: all made on them is for the old scale.
        var again = rasters.KeepLook(Solid(20, 20, SKColors.Blue), SKRect.Empty, null);
        // Doubling the canvas's scale makes NextFrame return true and lose the new look while it
        // is still pending. The same call moves the busy label onto its page, and a second call at
        // an unchanged scale returns false.
        frame.Canvas.Scale(2f);
        Assert.True(rasters.NextFrame(frame.Canvas));
        Assert.Equal(2f, rasters.Scale);
        Assert.Equal(RasterState.Lost, again.State);
        Assert.Equal(RasterState.OnPage, busy.State);
        Assert.False(rasters.NextFrame(frame.Canvas));
    }
}
