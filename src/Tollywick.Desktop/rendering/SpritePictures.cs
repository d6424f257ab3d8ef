using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Draws sprites by name. Each look is recorded once per size and colour into a picture and
/// replayed afterwards, so the frame itself creates no paints or shaders; transparency is
/// applied on replay, so a fade does not record a picture per step.
/// </summary>
public sealed class SpritePictures : IDisposable
{
    /// <summary>Past this many recorded looks (a colour or size being animated), start over.</summary>
    public const int MaxPictures = 2048;

    private readonly SpriteDrawers drawers;
    private readonly Dictionary<SpriteKey, SKPicture> pictures = new();
    private readonly SKPaint fade = new() { IsAntialias = true };
    private readonly SKPaint plain = new() { IsAntialias = true };

    public SpritePictures(SpriteDrawers drawers) => this.drawers = drawers;

    public int RecordedCount => pictures.Count;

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
        if (!pictures.TryGetValue(key, out var picture))
            picture = Record(key, opaque);

        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / width, rect.Height / height);
        if (color.a >= 1f)
        {
            canvas.DrawPicture(picture);
        }
        else
        {
            fade.Color = SKColors.White.WithAlpha((byte)(color.a * 255f + 0.5f));
            canvas.DrawPicture(picture, fade);
        }
        canvas.Restore();
    }

    private SKPicture Record(SpriteKey key, SKColor color)
    {
        if (pictures.Count >= MaxPictures)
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
        var picture = recorder.EndRecording();
        pictures[key] = picture;
        return picture;
    }

    private void Clear()
    {
        foreach (var picture in pictures.Values)
            picture.Dispose();
        pictures.Clear();
    }

    public void Dispose()
    {
        Clear();
        fade.Dispose();
        plain.Dispose();
    }
}
