using SkiaSharp;
using Tollywick.Desktop;
using Tollywick.Platform;

namespace Tollywick.Tests.Desktop;

/// <summary>The desktop renderer drawing a scene into memory at the canvas's own size, one pixel per canvas unit.</summary>
public sealed class RasterFrame : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo((int)GameScene.canvasSize.X, (int)GameScene.canvasSize.Y));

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
