using System.Numerics;
using SDL;
using SkiaSharp;
using Tollywick.Platform;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Owns the window, the GPU surface and the audio device for the life of the game and runs
/// the frame loop: pace, collect input, advance the scene, draw, present.
/// </summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private readonly string dataDirectory;
    private readonly FileLog log;
    private readonly Letterbox letterbox = new();
    private readonly InputFrame input = new();
    private readonly MessageBanner banner = new();
    private readonly LetterboxBars bars = new();

    /// <summary>Presses handed to the scene and not yet taken by it, for the tap log.</summary>
    private readonly Queue<Vector2> pressesInFlight = new(64);

    public DesktopHost(DesktopOptions options, string dataDirectory, FileLog log)
    {
        this.options = options;
        this.dataDirectory = dataDirectory;
        this.log = log;
    }

    private string PlacementPath => Path.Combine(dataDirectory, WindowPlacement.fileName);

    /// <summary>Runs until the player quits; returns the process exit code.</summary>
    public int Run()
    {
        using var quitSignal = new QuitSignal();
        Synth.SoundBank.Prepare();
        var window = SdlWindow.Open("Tollywick", WindowPlacement.Load(PlacementPath, log), out var failure);
        if (window == null)
        {
            return NoDisplay(failure);
        }

        var surface = SkiaGpuSurface.Create(out failure);
        if (surface == null)
        {
            window.Dispose();
            SDL_Quit();
            return NoDisplay(failure);
        }
        AlsaQuiet.Apply();
        var audio = SdlAudioOutput.Open(new Mixer(), out failure);
        if (audio == null)
        {
            log.Write("Sound is off: " + failure);
        }

        try
        {
            var game = new DesktopGame(dataDirectory, log, audio ?? (IAudioOutput)new SilentAudioOutput(), options.developmentMode, options.autosaveSeconds);
            var commands = new DesktopCommands(game, window, banner, log);
            using (var renderer = new SceneRenderer())
            {
                Loop(window, surface, quitSignal, game, commands, renderer);
            }

            game.Quit();
            window.Placement().Save(PlacementPath, log);
            return 0;
        }
        finally
        {
            bars.Dispose();
            audio?.Dispose();
            surface.Dispose();
            window.Dispose();
            SDL_Quit();
        }
    }

    private void Loop(SdlWindow window, SkiaGpuSurface surface, QuitSignal quitSignal, DesktopGame game,
        DesktopCommands commands, SceneRenderer renderer)
    {
        var pump = new EventPump(letterbox);
        var pacer = new FramePacer(game.Services.App.PacedFrameRate);
        var screenSaver = new ScreenSaverSwitch();
        using var cursor = new PointerCursor();
        var frameNumber = 0;
        Scene? loggedScene = null;
        while (true)
        {
            pacer.SetRate(game.Services.App.PacedFrameRate);
            var seconds = pacer.WaitForNextFrame();
            var (width, height) = window.PixelSize;
            var view = game.Scene.canvas;
            view.FitWindow(height > 0 ? (float)width / height : 0f);
            letterbox.Fit(view.referenceSize, view.viewMin, view.viewSize, width, height, window.PixelsPerPoint);
            surface.EnsureSize(width, height);

            pump.Collect(input);
            if (input.quitRequested || quitSignal.Requested)
            {
                return;
            }

            for (var i = 0; i < input.droppedFiles.Count; i++)
            {
                commands.ImportFile(input.droppedFiles[i]);
            }

            commands.Advance();
            // The scene may have been replaced by an import just now; presses it never took went with it.
            var scene = game.Scene;
            if (scene != loggedScene)
            {
                pressesInFlight.Clear();
                loggedScene = scene;
            }
            FeedScene(scene, commands);
            var queuedBefore = scene.input.queuedPresses;
            scene.services.AdvanceFrameTimed(seconds);
            scene.Frame(seconds);
            if (options.logTaps)
            {
                LogTakenPresses(scene, queuedBefore);
            }

            cursor.Follow(scene);
            game.Services.Haptics.Advance(seconds);
            game.Services.Reminders.Advance(seconds);
            screenSaver.Follow(game.Services.App.sleepTimeout);

            var canvas = surface.Canvas;
            bars.Draw(canvas, width, height);
            canvas.Save();
            canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
            canvas.Scale(letterbox.Scale);
            var viewTop = letterbox.CanvasSize.Y - letterbox.ViewMin.Y - letterbox.ViewSize.Y;
            canvas.ClipRect(SKRect.Create(letterbox.ViewMin.X, viewTop, letterbox.ViewSize.X, letterbox.ViewSize.Y));
            canvas.Save();
            canvas.Translate(game.Services.Haptics.OffsetX, game.Services.Haptics.OffsetY);
            renderer.Draw(canvas, scene);
            canvas.Restore();
            banner.Draw(canvas, renderer, letterbox.CanvasSize.X, seconds);
            canvas.Restore();
            surface.Flush();

            frameNumber++;
            if (options.screenshotPath is { } shotPath && frameNumber == options.screenshotFrame)
            {
                SaveScreenshot(surface, shotPath);
            }

            window.Present();
            if (frameNumber == 1)
            {
                LogFirstFrame();
            }
        }
    }

    /// <summary>A picture that cannot be written is said in the log; the game keeps running either way.</summary>
    private void SaveScreenshot(SkiaGpuSurface surface, string path)
    {
        try
        {
            surface.SavePng(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Write("Screenshot could not be saved to " + path + " (" + e.Message + ")");
            return;
        }
        log.Write("Screenshot saved to " + path);
    }

    /// <summary>How long a player waits for the picture, from the process start; the bench reads it.</summary>
    private void LogFirstFrame()
    {
        var waited = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        log.Write($"First frame drawn {waited.TotalMilliseconds:0} ms after start");
    }

    private void FeedScene(Scene scene, DesktopCommands commands)
    {
        for (var i = 0; i < input.transitions.Count; i++)
        {
            scene.SetPaused(input.transitions[i] == AppTransition.Background);
        }

        scene.input.pointerPosition = input.pointer;
        var mods = SDL_GetModState();
        scene.input.shiftHeld = (mods & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        scene.input.controlHeld = (mods & SDL_Keymod.SDL_KMOD_CTRL) != 0;
        for (var i = 0; i < input.keys.Count; i++)
        {
            var press = input.keys[i];
            if (commands.TryHandle(press))
            {
                continue;
            }

            var key = KeyMap.ToKey(press.Code);
            if (key != Key.None)
            {
                scene.input.QueueKey(key);
            }
        }
        for (var i = 0; i < input.taps.Count; i++)
        {
            var tap = input.taps[i];
            scene.input.QueuePress(tap);
            if (options.logTaps)
            {
                pressesInFlight.Enqueue(tap);
            }
        }
    }

    /// <summary>
    /// The scene takes one press a frame: each tap is logged as the game takes it, with the
    /// element that caught it, so a test sees every click arrive where it was aimed.
    /// </summary>
    private void LogTakenPresses(Scene scene, int queuedBefore)
    {
        for (var taken = queuedBefore - scene.input.queuedPresses; taken > 0 && pressesInFlight.Count > 0; taken--)
        {
            var tap = pressesInFlight.Dequeue();
            var catcher = scene.pointer.lastCatcher;
            log.Write($"tap {tap.X:0.#} {tap.Y:0.#} {(catcher == null ? "world" : catcher.name)}");
        }
    }

    private static int NoDisplay(string? failure)
    {
        Console.Error.WriteLine("no display: " + failure);
        return 1;
    }
}
