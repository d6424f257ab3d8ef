using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One look at one size and colour: its recorded picture, and once it has been drawn on two
/// frames, the picture rasterised at the screen's scale and cropped to the pixels it covers.
/// </summary>
public sealed class SpriteLook : IDisposable
{
    public SpriteLook(SKPicture picture, int frame)
    {
        Picture = picture;
        FirstFrame = frame;
    }

    public SKPicture Picture { get; }

    public int FirstFrame { get; }

    /// <summary>Whether the look has been rasterised; a look that covers no pixel has no image then.</summary>
    public bool Rasterised { get; private set; }

    /// <summary>The rasterised look; null while it is still replayed as a picture, or when it covers nothing.</summary>
    public SKImage Image { get; private set; }

    /// <summary>Where the image goes, in the look's own units (its rectangle's top-left at the origin).</summary>
    public SKRect ImageRect { get; private set; }

    /// <summary>Bytes the image holds, for the cache's budget.</summary>
    public long ImageBytes { get; private set; }

    public void SetImage(SKImage image, SKRect rect)
    {
        Image?.Dispose();
        Rasterised = true;
        Image = image;
        ImageRect = rect;
        ImageBytes = image == null ? 0 : 4L * image.Width * image.Height;
    }

    /// <summary>Back to replaying the picture, until it is rasterised again (at another scale).</summary>
    public void DropImage()
    {
        Image?.Dispose();
        Image = null;
        Rasterised = false;
        ImageBytes = 0;
    }

    public void Dispose()
    {
        DropImage();
        Picture.Dispose();
    }
}
