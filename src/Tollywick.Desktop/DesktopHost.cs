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
    private readonly SessionFrame frame = new();
    private int viewAspect;

    /// <summary>The game's app settings last told whether the window is the desk strip.</summary>
    private DesktopAppPlatform? toldOfDesk;
    private SessionRecording? recording;
    private SessionReplay? replay;

    /// <summary>Null until the screenshot's frame; then whether the picture was written.</summary>
    private bool? screenshotWritten;

    /// <summary>Null until the screenshot's frame; then whether the layout report was written.</summary>
    private bool? reportWritten;

    /// <summary>Whatever the screenshot's frame was asked to give has been given (or failed).</summary>
    private bool Captured => (options.screenshotPath == null || screenshotWritten != null) && (options.layoutReportPath == null || reportWritten != null);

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
        if (!OpenSession(quitSignal, out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var recorded = recording;
        Synth.SoundBank.Prepare();
        var window = SdlWindow.Open("Tollywick", WindowPlacement.Load(PlacementPath, log), options.desk, out var failure);
        if (window == null)
        {
            return SetUpFailed(failure);
        }

        var surface = SkiaGpuSurface.Create(out failure);
        if (surface == null)
        {
            window.Dispose();
            SDL_Quit();
            return SetUpFailed(failure);
        }
        log.Write($"Drawing through SDL's {SDL_GetCurrentVideoDriver()} video driver; {SkiaGpuSurface.DescribeContext()}");
        AlsaQuiet.Apply();
        var audio = NativeErrorCapture.Run(() => SdlAudioOutput.Open(new Mixer(), out failure), SoundSaid);
        if (audio == null)
        {
            log.Write("Sound is off: " + failure);
        }

        try
        {
            var output = audio ?? (IAudioOutput)new SilentAudioOutput();
            var game = replay?.BuildGame(dataDirectory, log, output)
                ?? new DesktopGame(dataDirectory, log, output, options.developmentMode, options.autosaveSeconds, recording?.Start);
            var commands = new DesktopCommands(game, window, banner, log)
            {
                importsOff = recording != null ? "while the session is recorded" : replay != null ? "while a recording is replayed" : null,
            };
            window.WhenDisplayLost(() => EndWithoutDisplay(game));
            if (window.IsDesk)
            {
                log.Write("Desk strip on");
            }

            FollowDeskRequest(window, surface, game);
            using (var renderer = new SceneRenderer())
            {
                Loop(window, surface, quitSignal, game, commands, renderer);
            }

            if (window.ClosedFromOutside)
            {
                log.Write("The window was destroyed by another program; the game saved and stopped");
            }

            window.Placement().Save(PlacementPath, log);
            var code = End(game);
            if (options.quitAfterScreenshot && screenshotWritten == false)
            {
                Console.Error.WriteLine("Tollywick could not save the screenshot to " + options.screenshotPath + " (the log has why)");
                code = 1;
            }

            if (options.quitAfterScreenshot && reportWritten == false)
            {
                Console.Error.WriteLine("Tollywick could not write the layout report to " + options.layoutReportPath + " (the log has why)");
                code = 1;
            }

            // Ended and saved: a display that goes while the window is released changes nothing.
            window.WhenDisplayLost(() => code);
            return code;
        }
        finally
        {
            bars.Dispose();
            if (audio != null)
            {
                NativeErrorCapture.Run(() => { audio.Dispose(); return true; }, SoundSaid);
            }

            surface.Dispose();
            window.Dispose();
            SDL_Quit();
        }
    }

    /// <summary>The game saves, and a recording or replay is closed; gives the exit code.</summary>
    private int End(DesktopGame game)
    {
        game.Quit();
        recording?.Finish(game);
        return replay?.Finish(game, Console.Out, Console.Error) ?? 0;
    }

    /// <summary>
    /// The display went away mid-frame, from outside the game: the game ends as though quit,
    /// with nothing more asked of the display.
    /// </summary>
    private int EndWithoutDisplay(DesktopGame game)
    {
        log.Write("The connection to the display was lost; the game saved and stopped");
        replay?.CloseEarly();
        return End(game);
    }

    private void Loop(SdlWindow window, SkiaGpuSurface surface, QuitSignal quitSignal, DesktopGame game,
        DesktopCommands commands, SceneRenderer renderer)
    {
        // A resize among the events refits at once: the presses after it, and the frame drawn next, are at the new size.
        using var pads = new Gamepads(log);
        using var virtualPad = options.virtualPad ? new VirtualPad(log) : null;
        game.Rumble = pads.Rumble;
        var pump = new EventPump(letterbox, () => FitToWindow(window, surface, game), window.FollowDisplayScale, pads, virtualPad);
        var pacer = new FramePacer(game.Services.App.PacedFrameRate);
        var screenSaver = new ScreenSaverSwitch();
        var memory = new MemoryGiveBack();
        var rest = new RestRecord(log);
        Func<int, bool> waitForEvent = EventWait.Upto;
        var attention = window.Attention;
        var undrawnSeconds = 0f;
        using var cursor = new PointerCursor();
        var frameNumber = 0;
        Scene? loggedScene = null;
        while (true)
        {
            // Resting changes only how often the game is drawn; its frames still cover all the time that passes.
            var waitedAs = attention;
            var focusedRate = RestPolicy.FocusedFrameRate(options.frameRate, game.Services.App.PacedFrameRate,
                options.frameRate == 0 ? window.DisplayFrameRate : null);
            pacer.SetRate(RestPolicy.FramesPerSecond(waitedAs, focusedRate));
            var seconds = RestPolicy.Draws(waitedAs) ? pacer.WaitForNextFrame() : pacer.Rest(waitForEvent);
            FitToWindow(window, surface, game);
            pump.Collect(input);
            attention = window.Attention;
            var frames = RestPolicy.Frames(waitedAs, seconds, focusedRate, out var frameSeconds);
            if (replay != null)
            {
                // A replay plays the recording's own frames, one each turn of the loop.
                frames = 1;
                frameSeconds = seconds;
            }
            // Asked to quit after the screenshot, the game quits as if its window were closed: saved, and recorded so.
            var quit = input.quitRequested || quitSignal.Requested || window.ClosedFromOutside
                || (options.quitAfterScreenshot && Captured);
            if (!NextFrame(frameSeconds, quit, commands))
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
            scene.input.pointerPosition = input.pointer;
            PlayFrame(game, scene);
            // The rest of a wake's frames carry no input of their own, only the time that passed.
            for (var i = 1; i < frames; i++)
            {
                input.Clear();
                if (!NextFrame(frameSeconds, false, commands))
                {
                    return;
                }
                PlayFrame(game, scene);
            }
            FollowDeskRequest(window, surface, game);
            rest.Follow(waitedAs, seconds, frames, frameSeconds);
            cursor.Follow(scene);
            screenSaver.Follow(game.Services.App.sleepTimeout);
            undrawnSeconds += seconds;
            memory.Follow(attention, frameNumber > 0, surface);
            if (!RestPolicy.Draws(attention))
            {
                continue;
            }

            var canvas = surface.Canvas;
            var report = options.layoutReportPath != null && frameNumber + 1 == options.screenshotFrame ? new LayoutReport() : null;
            renderer.Observer = report;
            var viewTop = letterbox.CanvasSize.Y - letterbox.ViewMin.Y - letterbox.ViewSize.Y;
            var view = SKRect.Create(letterbox.ViewMin.X, viewTop, letterbox.ViewSize.X, letterbox.ViewSize.Y);
            bars.Draw(canvas, surface.Width, surface.Height, SKRect.Create(
                letterbox.OffsetX + view.Left * letterbox.Scale, letterbox.OffsetY + view.Top * letterbox.Scale,
                view.Width * letterbox.Scale, view.Height * letterbox.Scale));
            canvas.Save();
            canvas.Translate(letterbox.OffsetX, letterbox.OffsetY);
            canvas.Scale(letterbox.Scale);
            canvas.ClipRect(view);
            canvas.Save();
            canvas.Translate(game.Services.Haptics.OffsetX, game.Services.Haptics.OffsetY);
            renderer.Draw(canvas, scene);
            canvas.Restore();
            banner.Draw(canvas, renderer, letterbox.CanvasSize.X, undrawnSeconds);
            undrawnSeconds = 0f;
            renderer.Observer = null;
            canvas.Restore();
            surface.Flush();

            frameNumber++;
            if (options.screenshotPath is { } shotPath && frameNumber == options.screenshotFrame)
            {
                screenshotWritten = SaveOutput("Screenshot", shotPath, surface.SavePng);
            }

            if (report != null)
            {
                var aspect = viewAspect / 1000f;
                reportWritten = SaveOutput("Layout report", options.layoutReportPath!, path =>
                {
                    using var file = File.Create(path);
                    report.Write(file, surface.Width, surface.Height, window.DisplayScale, letterbox, ScreenLayout.Field(aspect), ScreenLayout.Column(aspect));
                });
            }

            window.Present();
            if (frameNumber == 1)
            {
                LogFirstFrame();
            }
        }
    }

    /// <summary>
    /// Turns the window into the strip or back as the game asked (its switch, its button, a tab
    /// opened, Ctrl+D), and tells the game what the window is. A game started over from an
    /// imported save is told first, not obeyed: it knows nothing of the window yet.
    /// </summary>
    private void FollowDeskRequest(SdlWindow window, SkiaGpuSurface surface, DesktopGame game)
    {
        var app = game.Services.App;
        if (app != toldOfDesk)
        {
            toldOfDesk = app;
        }
        else if (app.deskMode != window.IsDesk)
        {
            window.SetDesk(app.deskMode);
            log.Write(window.IsDesk ? "Desk strip on" : "Desk strip off");
            FitToWindow(window, surface, game);
        }
        app.deskMode = window.IsDesk;
    }

    /// <summary>The view, the letterbox and the surface for the window's size in pixels as it is now.</summary>
    private void FitToWindow(SdlWindow window, SkiaGpuSurface surface, DesktopGame game)
    {
        var (width, height) = window.PixelSize;
        var view = game.Scene.RequireCanvas();
        // In whole thousandths, as a recording keeps it, so a replay shows what was shown.
        viewAspect = height > 0 ? (int)MathF.Round(1000f * width / height) : 0;
        view.FitWindow(viewAspect / 1000f);
        letterbox.Fit(view.referenceSize, view.viewMin, view.viewSize, width, height, window.PixelDensity);
        surface.EnsureSize(width, height);
    }

    /// <summary>One whole frame of the game, drawn or not, with each tap logged as the game takes it.</summary>
    private void PlayFrame(DesktopGame game, Scene scene)
    {
        var queuedBefore = scene.input.queuedPresses + frame.taps.Count;
        if (options.logTaps)
        {
            foreach (var tap in frame.taps)
            {
                pressesInFlight.Enqueue(tap);
            }
        }
        game.Play(frame);
        if (options.logTaps)
        {
            LogTakenPresses(scene, queuedBefore);
        }
    }

    /// <summary>
    /// A picture or report that cannot be written is said in the log; the game keeps running
    /// either way. Only a file is written: a pipe in its place would stop the game until someone
    /// read it, and a device would take a picture nobody sees.
    /// </summary>
    private bool SaveOutput(string what, string path, Action<string> write)
    {
        try
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.RegularFile))
            {
                throw new IOException("it is " + FileKinds.Named(kind) + ", not a file");
            }
            write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Write(what + " could not be saved to " + path + " (" + e.Message + ")");
            return false;
        }
        log.Write(what + " saved to " + path);
        return true;
    }

    /// <summary>How long a player waits for the picture, from the process start; the bench reads it.</summary>
    private void LogFirstFrame()
    {
        var waited = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        log.Write($"First frame drawn {waited.TotalMilliseconds:0} ms after start");
    }

    /// <summary>
    /// The frame the game runs next: the window's, recorded when a session is, or the next one of
    /// the recording being replayed. False when the game should stop.
    /// </summary>
    private bool NextFrame(float seconds, bool quit, DesktopCommands commands)
    {
        if (replay != null)
        {
            WindowFrame.TakeDesktopKeys(input, commands);
            if (quit)
            {
                replay.CloseEarly();
                return false;
            }
            return replay.Next(frame, paced: true);
        }
        WindowFrame.Fill(frame, input, quit, seconds, viewAspect, commands, recording?.Time);
        recording?.Record(frame);
        return !frame.quit;
    }

    private bool OpenSession(QuitSignal quitSignal, out string? problem)
    {
        problem = null;
        if (options.recordPath != null)
        {
            recording = SessionRecording.Open(options.recordPath, dataDirectory, log, options, Environment.TickCount, DateTime.UtcNow, out problem);
            problem = recording == null ? "Tollywick cannot record to " + options.recordPath + ": " + problem : null;
            return recording != null;
        }
        if (options.replayPath != null)
        {
            replay = SessionReplay.Open(options.replayPath, dataDirectory, log, Console.Out, () => quitSignal.Requested, out problem);
            return replay != null;
        }
        return true;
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

    private void SoundSaid(string line) => log.Write("The sound library said: " + line);

    /// <summary>The window or its drawing could not be set up: the player's one line, and the log's.</summary>
    private int SetUpFailed(string? failure)
    {
        log.Write(failure ?? "The window could not be set up");
        Console.Error.WriteLine(failure);
        return 1;
    }
}
