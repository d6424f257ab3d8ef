using SkiaSharp;
using Tollywick.Desktop;
using static SDL.SDL3;

namespace Tollywick.Bench;

/// <summary>
/// A window of the game's size with its GPU surface, and the letterbox that fits the game's view
/// into it as the game does (the window's shape decides the view: the world widened to its edges).
/// </summary>
public sealed class BenchWindow : IDisposable
{
    private BenchWindow(SdlWindow window, SkiaGpuSurface surface)
    {
        this.window = window;
        this.surface = surface;
        (width, height) = window.PixelSize;
        var (viewMin, viewSize) = ScreenLayout.View((float)width / height);
        letterbox.Fit(GameScene.canvasSize, viewMin, viewSize, width, height, window.PixelDensity);
        surface.EnsureSize(width, height);
    }

    public SdlWindow window { get; }

    public SkiaGpuSurface surface { get; }

    public Letterbox letterbox { get; } = new();

    public int width { get; }

    public int height { get; }

    public static BenchWindow Open(string title)
    {
        // The game's size in window units, not in points: the bench draws as many pixels on a scaled display as on any other.
        var window = SdlWindow.Open(title, new WindowPlacement(), desk: false, out var failure) ?? throw new InvalidOperationException(failure);
        var surface = SkiaGpuSurface.Create(out failure);
        if (surface == null)
        {
            window.Dispose();
            SDL_Quit();
            throw new InvalidOperationException(failure);
        }
        return new BenchWindow(window, surface);
    }

    /// <summary>Draws one frame into the letterbox, flushed and presented, the GPU's work included.</summary>
    public void Present(Action<SKCanvas> draw)
    {
        SDL_PumpEvents();
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
        canvas.Scale(letterbox.Scale);
        canvas.ClipRect(new SKRect(0, 0, letterbox.CanvasSize.X, letterbox.CanvasSize.Y));
        draw(canvas);
        canvas.Restore();
        surface.Flush();
        window.Present();
    }

    public void Dispose()
    {
        surface.Dispose();
        window.Dispose();
        SDL_Quit();
    }
}
