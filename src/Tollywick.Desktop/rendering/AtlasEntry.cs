using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One image on an atlas page. It reaches the page at the start of the next frame; until then it
/// is drawn from its own image, because writing to a page already drawn from this frame would make
/// the GPU copy the whole page first.
/// </summary>
public sealed class AtlasEntry
{
    public AtlasEntry(AtlasPage page, SKRectI rect, SKImage image)
    {
        Page = page;
        Rect = rect;
        Pending = image;
    }

    public AtlasPage Page { get; }

    /// <summary>Where the image sits on its page, in the page's pixels.</summary>
    public SKRectI Rect { get; }

    /// <summary>The image while it waits to be written to its page; null once it is there.</summary>
    public SKImage Pending { get; private set; }

    /// <summary>Whether the image can still be drawn: its page has not been given up.</summary>
    public bool Live => !Page.Retired;

    /// <summary>What to draw from, and which pixels of it.</summary>
    public SKImage Source => Pending ?? Page.Image;

    public SKRect SourceRect => Pending != null
        ? new SKRect(0f, 0f, Rect.Width, Rect.Height)
        : new SKRect(Rect.Left, Rect.Top, Rect.Right, Rect.Bottom);

    /// <summary>Copies the waiting image onto its page (unless the page was given up) and lets it go.</summary>
    public void Write()
    {
        if (Pending == null)
            return;
        if (!Page.Retired)
            Page.BeginWriting().DrawImage(Pending, Rect.Left, Rect.Top, SKSamplingOptions.Default, null);
        Pending.Dispose();
        Pending = null;
    }
}
