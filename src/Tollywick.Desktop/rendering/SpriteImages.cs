using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws sprites by name. Each look is recorded once per size and colour into a picture; a look
/// drawn on a second frame is rasterised once at the screen's scale into an image (on the GPU
/// when there is one) and from then on drawn as that image. Replaying the pictures every frame
/// made the GPU redo every soft shadow, blur and gradient of every look each frame, which on a
/// software GL was most of the frame. Transparency is applied on drawing, so a fade neither
/// records nor rasterises anything new.
/// </summary>
public sealed class SpriteImages : IDisposable
{
    /// <summary>Past this many looks (a colour or size being animated), start over.</summary>
    public const int MaxLooks = 2048;

    /// <summary>Past this many bytes of images, they are all made again as they are drawn.</summary>
    public const long MaxImageBytes = 256L << 20;

    /// <summary>Images are made at the screen's scale rounded up to this step, so a resize by a few pixels keeps them.</summary>
    private const float ScaleStep = 0.25f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SpriteDrawers drawers;
    private readonly Dictionary<SpriteKey, SpriteLook> looks = new();
    private readonly SKPaint fade = new() { IsAntialias = true };
    private readonly SKPaint plain = new() { IsAntialias = true };
    private float rasterScale;
    private long imageBytes;
    private int frame;

    public SpriteImages(SpriteDrawers drawers) => this.drawers = drawers;

    public int RecordedCount => looks.Count;

    /// <summary>Canvas pixels per canvas unit the images are made at.</summary>
    public float RasterScale => rasterScale;

    /// <summary>Called once a frame with the canvas set up for the frame: follows the screen's scale.</summary>
    public void NextFrame(SKCanvas canvas)
    {
        frame++;
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        var step = Math.Clamp(MathF.Ceiling(scale / ScaleStep - 0.01f) * ScaleStep, ScaleStep, 4f);
        if (step != rasterScale)
        {
            rasterScale = step;
            DropImages();
        }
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
        else if (!look.Rasterised && look.FirstFrame != frame)
            Rasterise(look, canvas.Context as GRContext);

        var paint = color.a >= 1f ? null : fade;
        if (paint != null)
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / width, rect.Height / height);
        if (!look.Rasterised)
            canvas.DrawPicture(look.Picture, paint);
        else if (look.Image != null)
            canvas.DrawImage(look.Image, look.ImageRect, Sampling, paint);
        canvas.Restore();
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
        var look = new SpriteLook(recorder.EndRecording(), frame);
        looks[key] = look;
        return look;
    }

    /// <summary>Rasterises the picture with room for its spill, then keeps only the pixels it covered.</summary>
    private void Rasterise(SpriteLook look, GRContext gpu)
    {
        var cull = look.Picture.CullRect;
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(cull.Width * rasterScale)),
            Math.Max(1, (int)MathF.Ceiling(cull.Height * rasterScale)),
            SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (imageBytes + info.BytesSize64 > MaxImageBytes)
            DropImages();
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(rasterScale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(look.Picture);
        }
        var covered = CoveredPixels(bitmap);
        if (covered.IsEmpty)
        {
            look.SetImage(null, SKRect.Empty);
            return;
        }
        using var whole = SKImage.FromBitmap(bitmap);
        var image = whole.Subset(covered);
        if (gpu != null && image.ToTextureImage(gpu, true) is { } texture)
        {
            image.Dispose();
            image = texture;
        }
        look.SetImage(image, new SKRect(
            cull.Left + covered.Left / rasterScale, cull.Top + covered.Top / rasterScale,
            cull.Left + covered.Right / rasterScale, cull.Top + covered.Bottom / rasterScale));
        imageBytes += look.ImageBytes;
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
        imageBytes = 0;
    }

    private void Clear()
    {
        foreach (var look in looks.Values)
            look.Dispose();
        looks.Clear();
        imageBytes = 0;
    }

    public void Dispose()
    {
        Clear();
        fade.Dispose();
        plain.Dispose();
    }
}
