using SkiaSharp;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Owns the window, the GPU surface and the audio device for the life of the game and runs
/// the frame loop: pace, collect input, advance, draw, present.
/// </summary>
public sealed class DesktopHost
{
    public const int FramesPerSecond = 60;
    private static readonly SKColor BarColour = new(0x10, 0x12, 0x1A);

    private readonly DesktopOptions options;
    private readonly FileLog log;
    private readonly Letterbox letterbox = new();
    private readonly InputFrame input = new();

    public DesktopHost(DesktopOptions options, FileLog log)
    {
        this.options = options;
        this.log = log;
    }

    /// <summary>Runs until the player quits; returns the process exit code.</summary>
    public int Run()
    {
        using var quitSignal = new QuitSignal();
        var window = SdlWindow.Open("Tollywick", out var failure);
        if (window == null)
            return NoDisplay(failure);
        var surface = SkiaGpuSurface.Create(out failure);
        if (surface == null)
        {
            window.Dispose();
            SDL_Quit();
            return NoDisplay(failure);
        }
        var mixer = new Mixer();
        var audio = SdlAudioOutput.Open(mixer, out failure);
        if (audio == null)
            log.Write("Sound is off: " + failure);

        using (var drawing = new TestDrawing())
            Loop(window, surface, quitSignal, drawing);

        audio?.Dispose();
        surface.Dispose();
        window.Dispose();
        SDL_Quit();
        return 0;
    }

    private void Loop(SdlWindow window, SkiaGpuSurface surface, QuitSignal quitSignal, TestDrawing drawing)
    {
        var pump = new EventPump(letterbox);
        var pacer = new FramePacer(FramesPerSecond);
        var frameNumber = 0;
        var seconds = 0f;
        var taps = 0;
        while (true)
        {
            seconds += pacer.WaitForNextFrame();
            var (width, height) = window.PixelSize;
            letterbox.Fit(width, height, window.PixelsPerPoint);
            surface.EnsureSize(width, height);

            pump.Collect(input);
            if (input.QuitRequested || quitSignal.Requested)
                return;
            taps += input.Taps.Count;
            LogTaps();

            var canvas = surface.Canvas;
            canvas.Clear(BarColour);
            canvas.Save();
            canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
            canvas.Scale(letterbox.Scale);
            canvas.ClipRect(new SKRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight));
            drawing.Draw(canvas, seconds, taps);
            canvas.Restore();
            surface.Flush();

            frameNumber++;
            if (options.ScreenshotPath != null && frameNumber == options.ScreenshotFrame)
            {
                surface.SavePng(options.ScreenshotPath);
                log.Write("Screenshot saved to " + options.ScreenshotPath);
            }
            window.Present();
        }
    }

    private void LogTaps()
    {
        if (!options.LogTaps)
            return;
        foreach (var tap in input.Taps)
            log.Write($"tap {tap.X:0.#} {tap.Y:0.#}");
    }

    private static int NoDisplay(string failure)
    {
        Console.Error.WriteLine("no display: " + failure);
        return 1;
    }
}
