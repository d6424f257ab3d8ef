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

    /// <summary>The picture rasterised; null until it is, and again once it has been let go.</summary>
    public CachedRaster? Raster { get; private set; }

    public void Keep(CachedRaster raster)
    {
        Raster?.Dispose();
        Raster = raster;
    }

    /// <summary>Back to no image, until it is rasterised again (at another scale).</summary>
    public void DropImage()
    {
        Raster?.Dispose();
        Raster = null;
    }

    public void Dispose()
    {
        DropImage();
        Picture.Dispose();
    }
}
