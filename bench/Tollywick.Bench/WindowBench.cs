using System.Diagnostics;
using SkiaSharp;
using Tollywick.Desktop;
using static SDL.SDL3;

namespace Tollywick.Bench;

/// <summary>
/// Draws the stress scene in a real window with the game's renderer, then a bare loop of the same
/// number of plain shapes and texts in the same window, and times both the same way: draw, flush
/// and present, the GPU's work included, median of rounds.
/// </summary>
public static class WindowBench
{
    private const int warmupFrames = 240;
    private const int rounds = 9;
    private const int framesPerRound = 120;

    public static bool CanOpen(out string why)
    {
        why = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : "no DISPLAY (run under xvfb-run)";
        return why == null;
    }

    public static WindowFigures Run()
    {
        var window = SdlWindow.Open("Tollywick bench", out var failure) ?? throw new InvalidOperationException(failure);
        var surface = SkiaGpuSurface.Create(out failure) ?? throw new InvalidOperationException(failure);
        try
        {
            var letterbox = new Letterbox();
            var (width, height) = window.PixelSize;
            // The window's shape decides the view, as in the game: the world widened to its edges.
            var (viewMin, viewSize) = ScreenLayout.View((float)width / height);
            letterbox.Fit(GameScene.canvasSize, viewMin, viewSize, width, height, window.PixelsPerPoint);
            surface.EnsureSize(width, height);

            var load = Loads.Stress();
            load.game.host.SetWindowShape(width, height);
            for (var i = 0; i < 600; i++)
            {
                load.Frame();
            }
            var (shapes, texts) = SceneCensus.Count(load.game.host.scene);
            using var renderer = new SceneRenderer();
            var scene = Time(() =>
            {
                load.Frame();
                Present(window, surface, letterbox, c => renderer.Draw(c, load.game.host.scene));
            });
            var logicOnly = Time(load.Frame);
            using var bare = new BareLoop(shapes, texts);
            var bareCost = Time(() => Present(window, surface, letterbox, bare.Draw));
            return new WindowFigures(scene - logicOnly, bareCost, shapes, texts);
        }
        finally
        {
            surface.Dispose();
            window.Dispose();
            SDL_Quit();
        }
    }

    private static void Present(SdlWindow window, SkiaGpuSurface surface, Letterbox letterbox, Action<SKCanvas> draw)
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

    private static double Time(Action frame)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }
        var times = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < framesPerRound; i++)
            {
                frame();
            }
            times[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / framesPerRound;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }
}
