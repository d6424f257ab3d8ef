using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One shared image that many small images are packed into, shelf by shelf. Draws of several
/// looks from one page share a texture, so the GPU can take them in one batch. A slot is only
/// ever written once while the page lives, so a draw already made from the page this frame
/// never sees its pixels change.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public const int size = 2048;

    /// <summary>Clear pixels kept around every slot, so filtering at a slot's edge never picks up a neighbour.</summary>
    public const int padding = 2;

    private readonly SKSurface surface;
    private SKImage? snapshot;
    private int shelfTop = padding;
    private int shelfHeight;
    private int nextLeft = padding;

    private AtlasPage(SKSurface surface)
    {
        this.surface = surface;
        surface.Canvas.Clear(SKColors.Transparent);
    }

    /// <summary>A page on the GPU when there is one, in memory otherwise; null when the surface cannot be made.</summary>
    public static AtlasPage? Create(GRContext? gpu)
    {
        var info = new SKImageInfo(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = gpu != null ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        return surface == null ? null : new AtlasPage(surface);
    }

    /// <summary>Whether the page was given up; slots on it are gone and their images must be made again.</summary>
    public bool Retired { get; private set; }

    /// <summary>The page as an image to draw from; taken again after the page has been written to.</summary>
    public SKImage Image => snapshot ??= surface.Snapshot();

    /// <summary>Whether an image of this many pixels could go on a page at all.</summary>
    public static bool Fits(int width, int height) => width + 2 * padding <= size && height + 2 * padding <= size;

    /// <summary>Finds room for an image of this many pixels: along the open shelf, or on a new one below it.</summary>
    public bool TryReserve(int width, int height, out SKRectI slot)
    {
        slot = SKRectI.Empty;
        if (nextLeft + width + padding > size)
        {
            shelfTop += shelfHeight + padding;
            shelfHeight = 0;
            nextLeft = padding;
        }
        if (shelfTop + height + padding > size || nextLeft + width + padding > size)
        {
            return false;
        }

        slot = SKRectI.Create(nextLeft, shelfTop, width, height);
        nextLeft += width + padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    /// <summary>The canvas to write a reserved slot through; the next draw takes a fresh image of the page.</summary>
    public SKCanvas BeginWriting()
    {
        snapshot?.Dispose();
        snapshot = null;
        return surface.Canvas;
    }

    public void Dispose()
    {
        Retired = true;
        snapshot?.Dispose();
        snapshot = null;
        surface.Dispose();
    }
}
