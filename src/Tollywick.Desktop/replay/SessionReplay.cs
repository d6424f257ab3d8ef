using System.Diagnostics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// A recording played again (<c>--replay FILE</c>) in a data folder of its own, so a replay never
/// touches the player's game: in the window at the recording's own pace, or without one
/// (<c>--headless</c>) as fast as the machine allows. The game's log lines are echoed as they
/// come, and the last line printed is the record the game saved when the replay ended. A
/// recording is a file from anyone: whatever it holds, a replay that cannot go on says why in
/// one line and exits with 1.
/// </summary>
public sealed class SessionReplay
{
    /// <summary>The replay ended somewhere else than the recorded session did.</summary>
    public const int divergedExitCode = 3;

    /// <summary>The longest sleep while a frame is due, so a quit is heard at once even in a long frame.</summary>
    private const double waitStepSeconds = 0.05;

    private readonly SessionReader reader;
    private readonly Func<bool> stopRequested;
    private readonly Stopwatch pace = new();
    private double dueSeconds;
    private bool closedEarly;

    private SessionReplay(SessionReader reader, SessionStart start, Func<bool> stopRequested)
    {
        this.reader = reader;
        Start = start;
        this.stopRequested = stopRequested;
    }

    public SessionStart Start { get; }

    public SessionHeader Header => reader.Header;

    public int Frames { get; private set; }

    /// <summary>
    /// Opens a recording made by this version and lays out the store it began from in
    /// <paramref name="dataDirectory"/>; null, with the reason, when it cannot be played. Once
    /// <paramref name="stopRequested"/> holds (a quit signal), no further frame is played.
    /// </summary>
    public static SessionReplay? Open(string path, string dataDirectory, FileLog log, TextWriter echo, Func<bool> stopRequested, out string? problem)
    {
        var reader = SessionReader.Open(path, out problem);
        if (reader == null)
        {
            problem = OneLine("The file " + path + " cannot be replayed: " + problem + ".");
            return null;
        }
        if (reader.Header.Version != GameVersion.number)
        {
            problem = OneLine($"The file {path} was recorded by Tollywick {reader.Header.Version}; this is {GameVersion.Title}, and a session replays only on the version that recorded it.");
            return null;
        }
        var settingsPath = Path.Combine(dataDirectory, DesktopServices.settingsFileName);
        try
        {
            AtomicFile.Write(settingsPath, SettingsFileFormat.Serialize(reader.Header.Settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = OneLine($"The replay cannot lay out the recording's settings in {dataDirectory}: {e.Message}");
            return null;
        }
        var settings = new FileSettingsStore(settingsPath, log);
        var start = new SessionStart(reader.Header.Seed, new SessionClock(reader.Header.StartUtc), settings, new GameLogTally(log, echo), reader.Header.DataPath, true);
        return new SessionReplay(reader, start, stopRequested);
    }

    /// <summary>The game as the recorded session started it.</summary>
    public DesktopGame BuildGame(string dataDirectory, FileLog log, IAudioOutput audio) =>
        new(dataDirectory, log, audio, Header.DevelopmentMode, Header.AutosaveSeconds, Start);

    /// <summary>
    /// The next recorded frame; false when the recording is over (its quit, or the end of the
    /// file) or a stop was asked for. Paced, it waits until the frame is due by the recording's own time.
    /// </summary>
    public bool Next(SessionFrame frame, bool paced)
    {
        if (stopRequested())
        {
            closedEarly = true;
            return false;
        }
        if (!reader.Next(frame) || frame.quit)
        {
            return false;
        }
        if (paced && !WaitUntilDue(frame.seconds))
        {
            closedEarly = true;
            return false;
        }
        Frames++;
        return true;
    }

    /// <summary>False when a stop was asked for while waiting.</summary>
    private bool WaitUntilDue(float frameSeconds)
    {
        pace.Start();
        // A frame longer than a catch-up was a stall (a machine asleep); the replay shows it as a short pause.
        dueSeconds = Math.Min(dueSeconds + frameSeconds, pace.Elapsed.TotalSeconds + RestPolicy.longestCatchUpSeconds);
        double wait;
        while ((wait = dueSeconds - pace.Elapsed.TotalSeconds) > 0.001)
        {
            if (stopRequested())
            {
                return false;
            }
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(wait, waitStepSeconds)));
        }
        return true;
    }

    /// <summary>Whoever watches the replay in the window closed it before the recording's end.</summary>
    public void CloseEarly() => closedEarly = true;

    /// <summary>
    /// Once the game has saved at its quit: says on <paramref name="errors"/> whether the replay
    /// came to where the recorded session did, prints the saved record as the last line of
    /// <paramref name="output"/>, and returns the exit code.
    /// </summary>
    public int Finish(DesktopGame game, TextWriter output, TextWriter errors)
    {
        var replayed = new SessionEnd(Frames + 1, game.SavedRecord(), Start.GameLog.Lines, Start.GameLog.Hash);
        var code = 0;
        string said;
        if (closedEarly)
        {
            said = $"The replay was stopped after {Frames} frames, before the recording's end.";
        }
        else if (reader.End is { } recorded)
        {
            said = recorded.Compare(replayed);
            code = recorded.SameAs(replayed) ? 0 : divergedExitCode;
        }
        else
        {
            said = $"The recording stops before the session's end (it crashed or the file was cut off); it was played as far as it goes, {Frames} frames.";
        }
        var failure = Start.GameLog.EchoFailure;
        try
        {
            output.WriteLine(replayed.Record ?? "");
            output.Flush();
        }
        catch (IOException e)
        {
            failure ??= e.Message;
        }
        if (failure != null)
        {
            errors.WriteLine(OneLine($"The replay's output could not be written ({failure}), so its record is not there."));
            return 1;
        }
        errors.WriteLine(said);
        return code;
    }

    /// <summary>Plays <c>--replay FILE</c>, in the window or without one; returns the exit code.</summary>
    public static int Play(DesktopOptions options)
    {
        if (!options.headless)
        {
            return InFolderOfItsOwn(Console.Error, (folder, log) => new DesktopHost(options, folder, log).Run());
        }
        using var quitSignal = new QuitSignal();
        return RunHeadless(options.replayPath!, Console.Out, Console.Error, () => quitSignal.Requested);
    }

    /// <summary>Plays a recording without a window; returns the exit code. It stops early once <paramref name="stopRequested"/> holds.</summary>
    public static int RunHeadless(string path, TextWriter output, TextWriter errors, Func<bool>? stopRequested = null) =>
        InFolderOfItsOwn(errors, (folder, log) =>
        {
            var replay = Open(path, folder, log, output, stopRequested ?? (() => false), out var problem);
            if (replay == null)
            {
                errors.WriteLine(problem);
                return 1;
            }
            var game = replay.BuildGame(folder, log, new SilentAudioOutput());
            var frame = new SessionFrame();
            while (replay.Next(frame, paced: false))
            {
                game.Play(frame);
            }
            game.Quit();
            return replay.Finish(game, output, errors);
        });

    /// <summary>A fresh data folder, with its log, for the length of one replay.</summary>
    private static int InFolderOfItsOwn(TextWriter errors, Func<string, FileLog, int> play)
    {
        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("tollywick-replay-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(OneLine($"The replay plays in a folder of its own, and none can be made in {Path.GetTempPath()}: {e.Message}"));
            return 1;
        }
        try
        {
            using var log = new FileLog(Path.Combine(folder, DataFolder.logFileName));
            log.Write(GameVersion.LogLine);
            return play(folder, log);
        }
        catch (Exception e)
        {
            // The log goes with the folder, so the one line is all there is to say.
            errors.WriteLine(OneLine($"The replay stopped on an error: {e.GetType().Name}: {e.Message}"));
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <summary>One line, and a short one: a hostile file's text can be long and hold line ends.</summary>
    private static string OneLine(string text)
    {
        const int longest = 400;
        text = text.ReplaceLineEndings(" ");
        return text.Length <= longest ? text : text[..longest] + "…";
    }
}
