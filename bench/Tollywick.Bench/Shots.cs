using SkiaSharp;
using Tollywick.Desktop;
using static SDL.SDL3;

namespace Tollywick.Bench;

/// <summary>
/// Saves the same frames of the stress and idle scenes, drawn by the game's renderer in the
/// window, so a change to the drawing can be checked by eye against the frames from before it.
/// By its last frame the stress scene has an offer open over the dimming mask.
/// </summary>
public static class Shots
{
    private static readonly int[] frames = [1, 600];

    public static void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        using var bench = BenchWindow.Open("Tollywick shots");
        var surface = bench.surface;
        var letterbox = bench.letterbox;
        using var renderer = new SceneRenderer();
        foreach (var (name, start) in new (string, Func<Loads>)[] { ("stress", Loads.Stress), ("idle", Loads.Idle) })
        {
            var load = start();
            load.game.host.SetWindowShape(bench.width, bench.height);
            var done = 0;
            foreach (var frame in frames)
            {
                for (; done < frame; done++)
                {
                    load.Frame();
                }
                SDL_PumpEvents();
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Black);
                canvas.Save();
                canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
                canvas.Scale(letterbox.Scale);
                renderer.Draw(canvas, load.game.host.scene);
                canvas.Restore();
                surface.Flush();
                surface.SavePng(Path.Combine(folder, $"{name}-{frame}.png"));
                bench.window.Present();
            }
        }
    }
}
