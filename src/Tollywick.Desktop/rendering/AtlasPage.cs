using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One shared image that many small images are packed into (<see cref="SkylinePacker"/>). Draws of several
/// looks from one page share a texture, so the GPU can take them in one batch. A slot is only
/// ever written once while the page lives, so a draw already made from the page this frame
/// never sees its pixels change. The page's pixels reach only as far down as its images do,
/// growing in steps as they fill it: a page of a few labels holds an eighth of the memory of a
/// full one, and a full one is as big as a page ever gets.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public const int size = 2048;

    /// <summary>Clear pixels kept around every slot, so filtering at a slot's edge never picks up a neighbour.</summary>
    public const int padding = 2;

    /// <summary>How far down the pixels reach at first, and the step they grow by.</summary>
    public const int heightStep = 256;

    private readonly GRContext? gpu;
    private SKSurface surface;
    private SKImage? snapshot;
    private readonly SkylinePacker packer = new(size, padding);

    private AtlasPage(GRContext? gpu, SKSurface surface)
    {
        this.gpu = gpu;
        this.surface = surface;
        Height = heightStep;
    }

    /// <summary>A page on the GPU when there is one, in memory otherwise; null when the surface cannot be made.</summary>
    public static AtlasPage? Create(GRContext? gpu) => NewSurface(gpu, heightStep) is { } surface ? new AtlasPage(gpu, surface) : null;

    /// <summary>How far down the page's pixels reach now.</summary>
    public int Height { get; private set; }

    /// <summary>Whether the page was given up; slots on it are gone and their images must be made again.</summary>
    public bool Retired { get; private set; }

    /// <summary>The page as an image to draw from; taken again after the page has been written to.</summary>
    public SKImage Image => snapshot ??= surface.Snapshot();

    /// <summary>Whether an image of this many pixels could go on a page at all.</summary>
    public static bool Fits(int width, int height) => width + 2 * padding <= size && height + 2 * padding <= size;

    /// <summary>Finds room for an image of this many pixels, as high on the page as there is.</summary>
    public bool TryReserve(int width, int height, out SKRectI slot) => packer.TryPlace(width, height, out slot);

    /// <summary>
    /// The canvas to write a reserved slot through, the pixels grown first to reach every slot
    /// reserved so far; the next draw takes a fresh image of the page. Null when the pixels
    /// cannot grow: the page is given up then, and what was on it is made again when next drawn.
    /// </summary>
    public SKCanvas? BeginWriting()
    {
        var reach = packer.Bottom;
        if (reach > Height && !Grow(reach))
        {
            Dispose();
            return null;
        }
        snapshot?.Dispose();
        snapshot = null;
        return surface.Canvas;
    }

    private bool Grow(int reach)
    {
        var height = Math.Min(size, (reach + heightStep - 1) / heightStep * heightStep);
        if (NewSurface(gpu, height) is not { } grown)
        {
            return false;
        }
        // Slots keep their places: what was written so far goes to the same pixels of the taller page.
        // The old page's image goes with the next write, which always follows.
        grown.Canvas.DrawImage(Image, 0f, 0f, SKSamplingOptions.Default, null);
        surface.Dispose();
        surface = grown;
        Height = height;
        return true;
    }

    private static SKSurface? NewSurface(GRContext? gpu, int height)
    {
        var info = new SKImageInfo(size, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var made = gpu != null ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        made?.Canvas.Clear(SKColors.Transparent);
        return made;
    }

    public void Dispose()
    {
        Retired = true;
        snapshot?.Dispose();
        snapshot = null;
        surface.Dispose();
    }
}
