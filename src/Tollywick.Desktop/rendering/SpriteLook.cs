using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One look at one size and colour: its recorded picture, and the picture rasterised at the
/// screen's scale, cropped to the pixels it covers.
/// </summary>
public sealed class SpriteLook : IDisposable
{
    public SpriteLook(SKPicture picture) => Picture = picture;

    public SKPicture Picture { get; }

    /// <summary>Whether the look has been rasterised; a look that covers no pixel has no image then.</summary>
    public bool Rasterised { get; private set; }

    /// <summary>The rasterised look; null before it is rasterised, or when it covers nothing.</summary>
    public SKImage Image { get; private set; }

    /// <summary>Whether the image has been moved into a GPU texture.</summary>
    public bool OnGpu { get; private set; }

    /// <summary>Where the image goes, in the look's own units (its rectangle's top-left at the origin).</summary>
    public SKRect ImageRect { get; private set; }

    /// <summary>Bytes the image holds, for the cache's budget.</summary>
    public long ImageBytes { get; private set; }

    public void SetImage(SKImage image, SKRect rect)
    {
        DropImage();
        Rasterised = true;
        Image = image;
        ImageRect = rect;
        ImageBytes = image == null ? 0 : 4L * image.Width * image.Height;
    }

    /// <summary>Uploads the image once, so drawing it is a plain textured quad from then on.</summary>
    public void MoveToGpu(GRContext gpu)
    {
        OnGpu = true;
        if (Image?.ToTextureImage(gpu, true) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
    }

    /// <summary>Back to no image, until it is rasterised again (at another scale).</summary>
    public void DropImage()
    {
        Image?.Dispose();
        Image = null;
        Rasterised = false;
        OnGpu = false;
        ImageBytes = 0;
    }

    public void Dispose()
    {
        DropImage();
        Picture.Dispose();
    }
}
