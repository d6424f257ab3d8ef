using System.Runtime.InteropServices;
using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws sprites by name. Each look is recorded once per size and colour into a picture, and
/// rasterised once at the screen's scale into the raster cache, which is what every frame
/// draws. Replaying the pictures every frame made the GPU redo every soft shadow, blur and
/// gradient of every look each frame, which on a software GL was most of the frame.
/// Transparency is applied on drawing, so a fade neither records nor rasterises anything new.
/// Looks the renderer gathers before a frame are rasterised side by side on the thread pool,
/// which is how the first frame comes up quickly.
/// </summary>
public sealed class SpriteImages : IDisposable
{
    /// <summary>Past this many looks (a colour or size being animated), start over.</summary>
    public const int maxLooks = 2048;

    /// <summary>Past this many bytes of looks in images of their own, they are all made again as they are drawn.</summary>
    public const long maxImageBytes = 256L << 20;

    private readonly RasterCache rasters;
    private readonly SpriteDrawers drawers;
    private readonly Dictionary<SpriteKey, SpriteLook> looks = new();
    private readonly List<SpriteLook> gathered = new();
    private readonly SKPaint fade = new() { IsAntialias = true };
    private readonly SKPaint plain = new() { IsAntialias = true };
    private long ownImageBytes;
    private bool gathering;

    /// <summary>Looks share the raster cache with labels, so a button and its caption draw from one texture.</summary>
    public SpriteImages(SpriteDrawers drawers, RasterCache rasters)
    {
        this.drawers = drawers;
        this.rasters = rasters;
    }

    public int RecordedCount => looks.Count;

    /// <summary>From now on drawing only notes the looks that have no image yet.</summary>
    public void BeginGathering() => gathering = true;

    /// <summary>Rasterises every look noted since <see cref="BeginGathering"/>, side by side.</summary>
    public void RasteriseGathered(GRContext? gpu)
    {
        gathering = false;
        var scale = rasters.Scale;
        var images = new (SKImage? image, SKRect extent, SKColor? fill)[gathered.Count];
        Parallel.For(0, gathered.Count, i => images[i] = Rasterise(gathered[i].Picture, scale));
        // Tallest first: the shorter ones then settle into the room beside and below them.
        var order = Enumerable.Range(0, gathered.Count).OrderByDescending(i => images[i].image?.Height ?? 0).ToArray();
        foreach (var i in order)
        {
            Keep(gathered[i], images[i], gpu);
        }

        gathered.Clear();
    }

    /// <summary>Draws a named look (or, with no name, a plain rounded rectangle) into a y-down rectangle.</summary>
    public void Draw(SKCanvas canvas, string? spriteName, SKRect rect, Color color)
    {
        if (color.a <= 0f || rect.Width < 0.25f || rect.Height < 0.25f)
        {
            return;
        }

        if (spriteName == null)
        {
            plain.Color = SkiaConvert.ToSk(color);
            var radius = ArtKit.CornerRadius(rect);
            rasters.Damage.Note(canvas, rect, FrameDamage.Key(1, (uint)plain.Color));
            canvas.DrawRoundRect(rect, radius, radius, plain);
            return;
        }

        var opaque = SkiaConvert.Opaque(color);
        var width = Math.Max(1, (int)MathF.Round(rect.Width));
        var height = Math.Max(1, (int)MathF.Round(rect.Height));
        var key = new SpriteKey(spriteName, width, height, (uint)opaque);
        if (!looks.TryGetValue(key, out var look))
        {
            look = Record(key, opaque);
        }

        if (look.Raster is { Live: false })
        {
            look.DropImage();
        }

        if (gathering)
        {
            if (look.Raster == null && !gathered.Contains(look))
            {
                gathered.Add(look);
            }

            return;
        }
        var raster = look.Raster;
        if (raster == null)
        {
            raster = Keep(look, Rasterise(look.Picture, rasters.Scale), rasters.Gpu);
        }
        if (raster.State == RasterState.Blank)
        {
            return;
        }

        var paint = color.a >= 1f ? null : fade;
        if (paint != null)
        {
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
        }

        var sx = rect.Width / width;
        var sy = rect.Height / height;
        var place = raster.Extent;
        var target = new SKRect(
            rect.Left + place.Left * sx, rect.Top + place.Top * sy,
            rect.Left + place.Right * sx, rect.Top + place.Bottom * sy);
        rasters.Damage.Note(canvas, target, raster.Key(paint));
        raster.Draw(canvas, target, paint);
    }

    private SpriteLook Record(SpriteKey key, SKColor color)
    {
        if (looks.Count >= maxLooks)
        {
            Clear();
        }

        var bounds = new SKRect(0f, 0f, key.Width, key.Height);
        // Shadows and glows may spill past the sprite's own rectangle.
        var cull = bounds;
        cull.Inflate(key.Width * 0.5f + 16f, key.Height * 0.5f + 16f);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(cull);
        if (drawers.TryGet(key.Name, out var drawer))
        {
            drawer(canvas, bounds, color);
        }
        else
        {
            ArtKit.PlainRoundRect(canvas, bounds, color);
        }

        var look = new SpriteLook(recorder.EndRecording());
        looks[key] = look;
        return look;
    }

    /// <summary>
    /// Puts a freshly rasterised look in the cache, starting the looks over when their own images
    /// pass the budget. A look of one solid colour keeps only the colour: the dimming mask covers
    /// the whole screen, and filling it costs the GPU far less than sampling an image of it.
    /// </summary>
    private CachedRaster Keep(SpriteLook look, (SKImage? image, SKRect extent, SKColor? fill) made, GRContext? gpu)
    {
        var (image, extent, fill) = made;
        if (fill is { } colour)
        {
            var filled = CachedRaster.Filled(colour, extent);
            look.Keep(filled);
            return filled;
        }
        if (image != null && ownImageBytes + 4L * image.Width * image.Height > maxImageBytes)
        {
            DropImages();
            rasters.ClearSharedPages();
        }
        var raster = rasters.KeepLook(image, extent, gpu);
        look.Keep(raster);
        ownImageBytes += raster.OwnBytes;
        return raster;
    }

    /// <summary>
    /// Rasterises a picture with room for its spill, then keeps only the pixels it covered; the
    /// rectangle is where the image goes in the look's own units, and a look of one solid colour
    /// gives that colour instead of an image. Touches nothing shared, so looks may be rasterised
    /// on several threads at once.
    /// </summary>
    private static (SKImage? image, SKRect extent, SKColor? fill) Rasterise(SKPicture picture, float scale)
    {
        var cull = picture.CullRect;
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(cull.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(cull.Height * scale)),
            SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        var covered = CoveredPixels(bitmap);
        if (covered.IsEmpty)
        {
            return (null, SKRect.Empty, null);
        }

        var extent = new SKRect(
            cull.Left + covered.Left / scale, cull.Top + covered.Top / scale,
            cull.Left + covered.Right / scale, cull.Top + covered.Bottom / scale);
        var solid = AllSolid(bitmap, covered);
        if (solid && OneColour(bitmap, covered))
        {
            return (null, extent, bitmap.GetPixel(covered.Left, covered.Top));
        }

        return (Crop(bitmap, covered, solid), extent, null);
    }

    private static bool OneColour(SKBitmap bitmap, SKRectI covered)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / 4;
        var first = pixels[covered.Top * stride + covered.Left];
        for (var y = covered.Top; y < covered.Bottom; y++)
        {
            if (pixels.Slice(y * stride + covered.Left, covered.Width).ContainsAnyExcept(first))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A copy of the covered pixels; a look with no see-through pixel in them (the sky) is marked
    /// opaque, so the GPU draws it without blending.
    /// </summary>
    private static SKImage Crop(SKBitmap bitmap, SKRectI covered, bool opaque)
    {
        var info = new SKImageInfo(covered.Width, covered.Height, bitmap.ColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var start = bitmap.GetPixels() + covered.Top * bitmap.RowBytes + covered.Left * 4;
        using var pixels = new SKPixmap(info, start, bitmap.RowBytes);
        return SKImage.FromPixelCopy(pixels);
    }

    private static bool AllSolid(SKBitmap bitmap, SKRectI covered)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var y = covered.Top; y < covered.Bottom; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes + covered.Left * 4, covered.Width * 4);
            for (var x = 3; x < row.Length; x += 4)
            {
                if (row[x] != 255)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>The smallest pixel rectangle holding every pixel that is not fully transparent.</summary>
    private static SKRectI CoveredPixels(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width * 4);
            var first = -1;
            var last = -1;
            // Alpha is the fourth byte in both byte orders Skia uses.
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (row[x * 4 + 3] != 0)
                {
                    if (first < 0)
                    {
                        first = x;
                    }

                    last = x;
                }
            }
            if (first < 0)
            {
                continue;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        return right > left ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    /// <summary>Lets every look's image go; each is made again when next drawn.</summary>
    public void DropImages()
    {
        foreach (var look in looks.Values)
        {
            look.DropImage();
        }

        ownImageBytes = 0;
    }

    private void Clear()
    {
        foreach (var look in looks.Values)
        {
            look.Dispose();
        }

        looks.Clear();
        gathered.Clear();
        rasters.ClearSharedPages();
        ownImageBytes = 0;
    }

    public void Dispose()
    {
        Clear();
        fade.Dispose();
        plain.Dispose();
    }
}
