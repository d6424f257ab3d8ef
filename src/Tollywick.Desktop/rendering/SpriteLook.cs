using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>
/// One look at one size and colour: its recorded picture, and the picture rasterised at the
/// screen's scale, cropped to the pixels it covers. Once drawn, a small look lives on an atlas
/// page and a big one in its own GPU image.
/// </summary>
public sealed class SpriteLook : IDisposable
{
    public SpriteLook(SKPicture picture) => Picture = picture;

    public SKPicture Picture { get; }

    /// <summary>Whether the look has been rasterised; a look that covers no pixel has no image then.</summary>
    public bool Rasterised { get; private set; }

    /// <summary>The rasterised look in its own image; null before it is rasterised, when it covers nothing, or once it is on an atlas page.</summary>
    public SKImage Image { get; private set; }

    /// <summary>Where the look sits on an atlas page, once it has been put there.</summary>
    public AtlasEntry Slot { get; private set; }

    /// <summary>Whether the image has been put where frames draw it from: an atlas page or a GPU texture.</summary>
    public bool Settled { get; private set; }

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
        Settled = true;
        if (gpu != null && Image?.ToTextureImage(gpu, true) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
    }

    /// <summary>The image has been copied onto an atlas page: frames draw it from there.</summary>
    public void MoveToAtlas(AtlasEntry slot)
    {
        // The atlas owns the image now.
        Image = null;
        ImageBytes = 0;
        Slot = slot;
        Settled = true;
    }

    /// <summary>Back to no image, until it is rasterised again (at another scale).</summary>
    public void DropImage()
    {
        Image?.Dispose();
        Image = null;
        Rasterised = false;
        Settled = false;
        Slot = null;
        ImageBytes = 0;
    }

    public void Dispose()
    {
        DropImage();
        Picture.Dispose();
    }
}
