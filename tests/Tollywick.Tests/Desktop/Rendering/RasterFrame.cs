using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Platform;

namespace Tollywick.Tests.Desktop.Rendering;

/// <summary>
/// The desktop renderer drawing a scene into memory, by default at the canvas's own size, one
/// pixel per canvas unit. A smaller scale is a smaller window: the same drawing at a fraction of
/// the pixels, for tests that draw many frames and read none of them.
/// </summary>
public sealed class RasterFrame : IDisposable
{
    private readonly SKSurface surface;

    public RasterFrame(float scale = 1f)
    {
        surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(GameScene.canvasSize.X * scale), (int)MathF.Ceiling(GameScene.canvasSize.Y * scale)));
        // Set once: the renderer leaves the canvas's matrix as it found it.
        surface.Canvas.Scale(scale);
    }

    public SceneRenderer Renderer { get; } = new();

    public SKBitmap Draw(Scene scene)
    {
        surface.Canvas.Clear(SKColors.Black);
        Renderer.Draw(surface.Canvas, scene);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Draws without reading the picture back: what the window does every frame.</summary>
    public void DrawOnly(Scene scene) => Renderer.Draw(surface.Canvas, scene);

    public void Dispose()
    {
        Renderer.Dispose();
        surface.Dispose();
    }
}
