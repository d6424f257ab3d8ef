using System.Numerics;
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

    /// <summary>
    /// The scene drawn twice, with <paramref name="moved"/> at a point of the screen and then far
    /// off it, so the two pictures differ exactly where it shows; the pixel of that point is returned too.
    /// </summary>
    public (SKBitmap with, SKBitmap without, int x, int y) DrawWithAndWithout(Scene scene, Transform moved, Vector2 screenPoint)
    {
        moved.position = scene.RequireCamera().ScreenToWorldPoint(new Vector3(screenPoint, 10f));
        var with = Draw(scene);
        moved.position = new Vector3(100f, 100f, 0f);
        var without = Draw(scene);
        return (with, without, (int)screenPoint.X, (int)(scene.RequireCanvas().referenceSize.Y - screenPoint.Y));
    }

    /// <summary>Draws without reading the picture back: what the window does every frame.</summary>
    public void DrawOnly(Scene scene) => Renderer.Draw(surface.Canvas, scene);

    public void Dispose()
    {
        Renderer.Dispose();
        surface.Dispose();
    }
}
