using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// The one cache of rasterised looks and labels: the screen's scale they are made at, and where
/// each is drawn from (<see cref="RasterState"/>). Small ones are packed onto atlas pages, so
/// runs of looks and labels draw from one texture and the GPU batches them instead of taking a
/// draw for each; the rest keep images of their own. A label that keeps changing (a counter, a
/// pooled floating number) takes a fresh slot at every change, so once it has been made more
/// than a couple of times it goes to pages of its own, where it cannot crowd the looks off the
/// shared ones. A full set of pages gives up its oldest page, and what was on it is made again
/// when next drawn.
/// </summary>
public sealed class RasterCache : IDisposable
{
    /// <summary>Pages shared by looks and labels; past these the oldest page's images are made again.</summary>
    public const int sharedPages = 6;

    /// <summary>Pages for labels that keep changing; past these the oldest is given up in turn.</summary>
    public const int busyPages = 2;

    /// <summary>A label made more often than this goes onto the busy pages from then on.</summary>
    public const int rasterisationsOnSharedPages = 2;

    /// <summary>Looks bigger than this many pixels on a side keep their own image, so a few big ones do not crowd the pages.</summary>
    public const int maxLookSideOnPage = 1024;

    /// <summary>Images are made at the screen's scale rounded up to this step, so a resize by a few pixels keeps them.</summary>
    private const float scaleStep = 0.25f;

    private readonly Atlas shared = new(sharedPages);
    private readonly Atlas busy = new(busyPages);

    /// <summary>What the frame draws, noted by every draw from the cache while a frame is walked to find what changed.</summary>
    public FrameDamage Damage { get; } = new();

    /// <summary>The GPU of the frame being drawn, which images are made on; null drawing into memory.</summary>
    public GRContext? Gpu { get; private set; }

    /// <summary>Canvas pixels per canvas unit the images are made at.</summary>
    public float Scale { get; private set; }

    /// <summary>
    /// Called before a frame draws anything, with the canvas set up for the frame: writes the
    /// images placed since the last frame onto their pages and follows the screen's scale. True
    /// when the scale changed, so every image made before is for another scale.
    /// </summary>
    public bool NextFrame(SKCanvas canvas)
    {
        shared.WritePending();
        busy.WritePending();
        Gpu = canvas.Context as GRContext;
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        var step = Math.Clamp(MathF.Ceiling(scale / scaleStep - 0.01f) * scaleStep, scaleStep, 4f);
        if (step == Scale)
        {
            return false;
        }

        Scale = step;
        shared.Clear();
        return true;
    }

    /// <summary>
    /// Keeps a freshly rasterised look (null when it covers nothing): a small see-through one on
    /// a shared page, a big or solid one (the sky, drawn without blending) in its own texture,
    /// with mipmaps for drawing it smaller.
    /// </summary>
    public CachedRaster KeepLook(SKImage? image, SKRect extent, GRContext? gpu)
    {
        if (image == null)
        {
            return CachedRaster.blank;
        }

        if (image.AlphaType != SKAlphaType.Opaque && image.Width <= maxLookSideOnPage && image.Height <= maxLookSideOnPage
            && shared.Place(gpu, image, extent) is { } onPage)
        {
            return onPage;
        }

        return InOwnImage(image, extent, gpu, mipmapped: true);
    }

    /// <summary>
    /// Keeps a freshly rasterised label, made <paramref name="rasterisations"/> times so far: on
    /// the shared pages at first, on the busy ones once it keeps changing, in its own image when
    /// no page can take it.
    /// </summary>
    public CachedRaster KeepLabel(SKImage image, SKRect extent, int rasterisations, GRContext? gpu)
    {
        var pages = rasterisations <= rasterisationsOnSharedPages ? shared : busy;
        return pages.Place(gpu, image, extent) ?? InOwnImage(image, extent, gpu, mipmapped: false);
    }

    /// <summary>Gives up the shared pages; labels that keep changing keep theirs.</summary>
    public void ClearSharedPages() => shared.Clear();

    private static CachedRaster InOwnImage(SKImage image, SKRect extent, GRContext? gpu, bool mipmapped)
    {
        // Uploaded once, so drawing it is a plain textured quad from then on.
        if (gpu != null && image.ToTextureImage(gpu, mipmapped) is { } texture)
        {
            image.Dispose();
            image = texture;
        }
        return CachedRaster.InOwnImage(image, extent, mipmapped);
    }

    public void Dispose()
    {
        shared.Dispose();
        busy.Dispose();
    }
}
