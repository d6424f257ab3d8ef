using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// A few atlas pages used in turn. When they are all full the oldest is given up for a new one;
/// whatever was on it is made again the next time it is drawn, so a long run of changing looks
/// or texts never grows past the pages it was given.
/// </summary>
public sealed class Atlas : IDisposable
{
    private readonly int maxPages;
    private readonly List<AtlasPage> pages = new();
    private readonly List<(CachedRaster raster, AtlasPage page, SKImage image)> pending = new();
    private GRContext? pagesContext;

    public Atlas(int maxPages) => this.maxPages = maxPages;

    public int PageCount => pages.Count;

    /// <summary>
    /// Takes the image onto a page, written there at the start of the next frame; null (and the
    /// image left to the caller) when it is too big for a page or no page can be made.
    /// </summary>
    public CachedRaster? Place(GRContext? gpu, SKImage image, SKRect extent)
    {
        if (!TryReserve(gpu, image.Width, image.Height, out var page, out var rect))
        {
            return null;
        }

        var raster = CachedRaster.ToBeWritten(page, rect, image, extent);
        pending.Add((raster, page, image));
        return raster;
    }

    /// <summary>Called before a frame draws anything: writes the images placed since the last frame onto their pages.</summary>
    public void WritePending()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var (raster, page, image) = pending[i];
            // A page given up since takes nothing; what was to go there is made again when next drawn.
            if (!page.Retired)
            {
                page.BeginWriting()?.DrawImage(image, raster.Rect.Left, raster.Rect.Top, SKSamplingOptions.Default, null);
            }

            image.Dispose();
            raster.Written();
        }
        pending.Clear();
    }

    /// <summary>Room for an image of this many pixels; false when it is too big for a page or no page can be made.</summary>
    private bool TryReserve(GRContext? gpu, int width, int height, [NotNullWhen(true)] out AtlasPage? page, out SKRectI rect)
    {
        page = null;
        rect = SKRectI.Empty;
        if (!AtlasPage.Fits(width, height))
        {
            return false;
        }

        if (!ReferenceEquals(gpu, pagesContext))
        {
            Clear();
            pagesContext = gpu;
        }
        if (pages.Count > 0 && !pages[^1].Retired && pages[^1].TryReserve(width, height, out rect))
        {
            page = pages[^1];
            return true;
        }
        if (pages.Count >= maxPages)
        {
            pages[0].Dispose();
            pages.RemoveAt(0);
        }
        page = AtlasPage.Create(gpu);
        if (page == null)
        {
            return false;
        }

        pages.Add(page);
        return page.TryReserve(width, height, out rect);
    }

    public void Clear()
    {
        WritePending();
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].Dispose();
        }

        pages.Clear();
    }

    public void Dispose() => Clear();
}
