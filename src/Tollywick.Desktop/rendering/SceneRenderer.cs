using SkiaSharp;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>Draws the scene graph in canvas units (1080 x 1920, y down on the Skia side).</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };

    public void Draw(SKCanvas canvas, Scene scene)
    {
        fill.Color = ToSk(scene.mainCamera?.backgroundColor ?? Color.black);
        canvas.DrawRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, fill);
    }

    public static SKColor ToSk(Color c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public void Dispose() => fill.Dispose();
}
