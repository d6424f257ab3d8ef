using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One look or label rasterised at the screen's scale, and what frames draw it from; see
/// <see cref="RasterState"/> for where that can be. Made by <see cref="RasterCache"/>.
/// </summary>
public sealed class CachedRaster : IDisposable
{
    /// <summary>Nothing to draw; one for every look or label that covers no pixel.</summary>
    public static readonly CachedRaster blank = new(RasterState.Blank, null, null, SKRectI.Empty, SKRect.Empty, false);

    // A page has no mipmaps; looks and labels are made at about the size they are drawn at, so none are needed.
    private static readonly SKSamplingOptions pageSampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions mipmapSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static long made;

    private readonly bool mipmapped;

    /// <summary>Told apart from every other raster made in the process, for the key of a draw from it.</summary>
    private readonly long id = Interlocked.Increment(ref made);
    private RasterState state;

    // The colour of a filled one, with the alpha of the frame's fade set on it as it is drawn.
    private SKPaint? fill;

    // The image waiting for its page while pending (the atlas owns it then), or the image of its own.
    private SKImage? image;

    private CachedRaster(RasterState state, SKImage? image, AtlasPage? page, SKRectI rect, SKRect extent, bool mipmapped)
    {
        this.state = state;
        this.image = image;
        this.mipmapped = mipmapped;
        Page = page;
        Rect = rect;
        Extent = extent;
    }

    /// <summary>Waits in its own image until the atlas writes it into the slot reserved for it.</summary>
    public static CachedRaster ToBeWritten(AtlasPage page, SKRectI rect, SKImage image, SKRect extent) =>
        new(RasterState.Pending, image, page, rect, extent, false);

    /// <param name="mipmapped">Whether it is drawn with mipmaps, for drawing well below the size it was made at.</param>
    public static CachedRaster InOwnImage(SKImage image, SKRect extent, bool mipmapped) =>
        new(RasterState.OwnImage, image, null, SKRectI.Empty, extent, mipmapped);

    /// <summary>A look whose every pixel is one solid colour, drawn as a rectangle of it.</summary>
    public static CachedRaster Filled(SKColor colour, SKRect extent) =>
        new(RasterState.Filled, null, null, SKRectI.Empty, extent, false) { fill = new SKPaint { Color = colour } };

    public RasterState State => Page is { Retired: true } ? RasterState.Lost : state;

    /// <summary>Whether it can still be drawn: it is not on a page that was given up.</summary>
    public bool Live => State != RasterState.Lost;

    /// <summary>The page it is on or waits for; null for its own image and for a blank.</summary>
    public AtlasPage? Page { get; }

    /// <summary>Where it sits on its page, in the page's pixels.</summary>
    public SKRectI Rect { get; }

    /// <summary>Where it goes in its owner's units: around a look's rectangle, or a label's anchor.</summary>
    public SKRect Extent { get; }

    /// <summary>The image while it waits to be written to its page; null once it is there.</summary>
    public SKImage? Pending => state == RasterState.Pending ? image : null;

    /// <summary>What it is drawn from while on a page or waiting for one, and which pixels of that; null when it has no page.</summary>
    public SKImage? Source => Pending ?? Page?.Image;

    public SKRect SourceRect => Pending != null
        ? new SKRect(0f, 0f, Rect.Width, Rect.Height)
        : new SKRect(Rect.Left, Rect.Top, Rect.Right, Rect.Bottom);

    /// <summary>Bytes of its own image, for a budget of images kept off the pages.</summary>
    public long OwnBytes => state == RasterState.OwnImage && image is { } own ? 4L * own.Width * own.Height : 0;

    /// <summary>Called by the atlas once the waiting image has been copied to its page (or the page was given up); the atlas lets the image go.</summary>
    public void Written()
    {
        image = null;
        state = RasterState.OnPage;
    }

    /// <summary>What a draw of it with <paramref name="paint"/> puts down, for telling one frame's draws from another's.</summary>
    public ulong Key(SKPaint? paint) =>
        FrameDamage.Key(2 + (uint)State, (ulong)id, paint == null ? 0UL : 1UL + paint.Color.Alpha + (paint.IsAntialias ? 256UL : 0UL));

    /// <summary>Draws it into a rectangle of the canvas; a blank or lost one draws nothing.</summary>
    public void Draw(SKCanvas canvas, SKRect target, SKPaint? paint)
    {
        switch (State)
        {
            case RasterState.Pending or RasterState.OnPage when Source is { } source:
                canvas.DrawImage(source, SourceRect, target, pageSampling, paint);
                break;
            case RasterState.OwnImage when image is { } own:
                canvas.DrawImage(own, target, mipmapped ? mipmapSampling : pageSampling, paint);
                break;
            case RasterState.Filled when fill != null:
                // Edges as an image's: smoothed only under a fade's paint.
                fill.Color = fill.Color.WithAlpha(paint?.Color.Alpha ?? 255);
                fill.IsAntialias = paint is { IsAntialias: true };
                canvas.DrawRect(target, fill);
                break;
        }
    }

    /// <summary>Lets go of its own image or colour; a waiting image belongs to the atlas until it is written.</summary>
    public void Dispose()
    {
        fill?.Dispose();
        fill = null;
        if (state != RasterState.OwnImage)
        {
            return;
        }

        image?.Dispose();
        image = null;
        state = RasterState.Blank;
    }
}
