using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws sprites by name. Each look is recorded once per size and colour into a picture, and
/// rasterised once at the screen's scale into an image (moved to the GPU when there is one),
/// which is what every frame draws. Replaying the pictures every frame made the GPU redo every
/// soft shadow, blur and gradient of every look each frame, which on a software GL was most of
/// the frame. Transparency is applied on drawing, so a fade neither records nor rasterises
/// anything new. Looks the renderer gathers before a frame are rasterised side by side on
/// the thread pool, which is how the first frame comes up quickly. Small looks are packed onto
/// shared atlas pages, so runs of them draw from one texture and the GPU batches them instead
/// of taking one draw per look.
/// </summary>
public sealed class SpriteImages : IDisposable
{
    /// <summary>Past this many looks (a colour or size being animated), start over.</summary>
    public const int MaxLooks = 2048;

    /// <summary>Past this many bytes of images, they are all made again as they are drawn.</summary>
    public const long MaxImageBytes = 256L << 20;

    /// <summary>Images are made at the screen's scale rounded up to this step, so a resize by a few pixels keeps them.</summary>
    private const float ScaleStep = 0.25f;

    /// <summary>Looks bigger than this many pixels on a side keep their own image, so a few big ones do not crowd the pages.</summary>
    public const int MaxAtlasSide = 1024;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // An atlas page has no mipmaps; looks are made at about the size they are drawn at, so none are needed.
    private static readonly SKSamplingOptions AtlasSampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Atlas atlas;

    private readonly SpriteDrawers drawers;
    private readonly Dictionary<SpriteKey, SpriteLook> looks = new();
    private readonly List<SpriteLook> gathered = new();
    private readonly SKPaint fade = new() { IsAntialias = true };
    private readonly SKPaint plain = new() { IsAntialias = true };
    private float rasterScale;
    private long imageBytes;
    private bool gathering;

    /// <summary>Looks share the atlas with labels, so a button and its caption draw from one texture.</summary>
    public SpriteImages(SpriteDrawers drawers, Atlas atlas)
    {
        this.drawers = drawers;
        this.atlas = atlas;
    }

    public int RecordedCount => looks.Count;

    /// <summary>Canvas pixels per canvas unit the images are made at.</summary>
    public float RasterScale => rasterScale;

    /// <summary>Called once a frame with the canvas set up for the frame: follows the screen's scale.</summary>
    public void NextFrame(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        var step = Math.Clamp(MathF.Ceiling(scale / ScaleStep - 0.01f) * ScaleStep, ScaleStep, 4f);
        if (step != rasterScale)
        {
            rasterScale = step;
            DropImages();
        }
    }

    /// <summary>From now on drawing only notes the looks that have no image yet.</summary>
    public void BeginGathering() => gathering = true;

    /// <summary>Rasterises every look noted since <see cref="BeginGathering"/>, side by side.</summary>
    public void RasteriseGathered(GRContext gpu)
    {
        gathering = false;
        var scale = rasterScale;
        var images = new (SKImage image, SKRect rect)[gathered.Count];
        Parallel.For(0, gathered.Count, i => images[i] = Rasterise(gathered[i].Picture, scale));
        for (var i = 0; i < gathered.Count; i++)
        {
            Keep(gathered[i], images[i].image, images[i].rect);
            Settle(gathered[i], gpu);
        }
        gathered.Clear();
    }

    /// <summary>Draws a named look (or, with no name, a plain rounded rectangle) into a y-down rectangle.</summary>
    public void Draw(SKCanvas canvas, string spriteName, SKRect rect, Color color)
    {
        if (color.a <= 0f || rect.Width < 0.25f || rect.Height < 0.25f)
            return;
        if (spriteName == null)
        {
            plain.Color = SkiaConvert.ToSk(color);
            var radius = ArtKit.CornerRadius(rect);
            canvas.DrawRoundRect(rect, radius, radius, plain);
            return;
        }

        var opaque = SkiaConvert.Opaque(color);
        var width = Math.Max(1, (int)MathF.Round(rect.Width));
        var height = Math.Max(1, (int)MathF.Round(rect.Height));
        var key = new SpriteKey(spriteName, width, height, (uint)opaque);
        if (!looks.TryGetValue(key, out var look))
            look = Record(key, opaque);
        if (look.Rasterised && look.Slot is { Live: false })
            look.DropImage();
        if (gathering)
        {
            if (!look.Rasterised && !gathered.Contains(look))
                gathered.Add(look);
            return;
        }
        if (!look.Rasterised)
        {
            var (image, imageRect) = Rasterise(look.Picture, rasterScale);
            Keep(look, image, imageRect);
        }
        if (!look.Settled)
            Settle(look, canvas.Context as GRContext);
        var onAtlas = look.Slot != null;
        if (look.Image == null && !onAtlas)
            return;

        var paint = color.a >= 1f ? null : fade;
        if (paint != null)
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
        var sx = rect.Width / width;
        var sy = rect.Height / height;
        var place = look.ImageRect;
        var target = new SKRect(
            rect.Left + place.Left * sx, rect.Top + place.Top * sy,
            rect.Left + place.Right * sx, rect.Top + place.Bottom * sy);
        if (onAtlas)
            canvas.DrawImage(look.Slot.Source, look.Slot.SourceRect, target, AtlasSampling, paint);
        else
            canvas.DrawImage(look.Image, target, Sampling, paint);
    }

    /// <summary>
    /// Puts a freshly rasterised look where frames draw it from: a small see-through one onto an
    /// atlas page, a big or solid one (the sky, drawn without blending) into its own texture.
    /// </summary>
    private void Settle(SpriteLook look, GRContext gpu)
    {
        var image = look.Image;
        if (image != null && image.AlphaType != SKAlphaType.Opaque
            && image.Width <= MaxAtlasSide && image.Height <= MaxAtlasSide
            && atlas.Place(gpu, image) is { } slot)
        {
            imageBytes -= look.ImageBytes;
            look.MoveToAtlas(slot);
            return;
        }
        look.MoveToGpu(gpu);
    }

    private SpriteLook Record(SpriteKey key, SKColor color)
    {
        if (looks.Count >= MaxLooks)
            Clear();
        var bounds = new SKRect(0f, 0f, key.Width, key.Height);
        // Shadows and glows may spill past the sprite's own rectangle.
        var cull = bounds;
        cull.Inflate(key.Width * 0.5f + 16f, key.Height * 0.5f + 16f);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(cull);
        if (drawers.TryGet(key.Name, out var drawer))
            drawer(canvas, bounds, color);
        else
            ArtKit.PlainRoundRect(canvas, bounds, color);
        var look = new SpriteLook(recorder.EndRecording());
        looks[key] = look;
        return look;
    }

    private void Keep(SpriteLook look, SKImage image, SKRect rect)
    {
        if (image != null && imageBytes + 4L * image.Width * image.Height > MaxImageBytes)
            DropImages();
        look.SetImage(image, rect);
        imageBytes += look.ImageBytes;
    }

    /// <summary>
    /// Rasterises a picture with room for its spill, then keeps only the pixels it covered; the
    /// rectangle is where the image goes in the look's own units. Touches nothing shared, so
    /// looks may be rasterised on several threads at once.
    /// </summary>
    private static (SKImage image, SKRect rect) Rasterise(SKPicture picture, float scale)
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
            return (null, SKRect.Empty);
        return (Crop(bitmap, covered, AllSolid(bitmap, covered)), new SKRect(
            cull.Left + covered.Left / scale, cull.Top + covered.Top / scale,
            cull.Left + covered.Right / scale, cull.Top + covered.Bottom / scale));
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
                    return false;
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
                        first = x;
                    last = x;
                }
            }
            if (first < 0)
                continue;
            left = Math.Min(left, first);
            right = Math.Max(right, last + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        return right > left ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    private void DropImages()
    {
        foreach (var look in looks.Values)
            look.DropImage();
        atlas.Clear();
        imageBytes = 0;
    }

    private void Clear()
    {
        foreach (var look in looks.Values)
            look.Dispose();
        looks.Clear();
        gathered.Clear();
        atlas.Clear();
        imageBytes = 0;
    }

    public void Dispose()
    {
        Clear();
        fade.Dispose();
        plain.Dispose();
    }
}
