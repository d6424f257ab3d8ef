using System.Diagnostics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// A recording played again (<c>--replay FILE</c>) in a data folder of its own, so a replay never
/// touches the player's game: in the window at the recording's own pace, or without one
/// (<c>--headless</c>) as fast as the machine allows. The game's log lines are echoed as they
/// come, and the last line printed is the record the game saved when the replay ended.
/// </summary>
public sealed class SessionReplay : IDisposable
{
    /// <summary>The replay ended somewhere else than the recorded session did.</summary>
    public const int divergedExitCode = 3;

    private readonly SessionReader reader;
    private readonly Stopwatch pace = new();
    private double dueSeconds;
    private bool closedEarly;

    private SessionReplay(SessionReader reader, SessionStart start)
    {
        this.reader = reader;
        Start = start;
    }

    public SessionStart Start { get; }

    public SessionHeader Header => reader.Header;

    public int Frames { get; private set; }

    /// <summary>
    /// Opens a recording made by this version and lays out the store it began from in
    /// <paramref name="dataDirectory"/>; null, with the reason, when it cannot be played.
    /// </summary>
    public static SessionReplay? Open(string path, string dataDirectory, FileLog log, TextWriter echo, out string? problem)
    {
        var reader = SessionReader.Open(path, out problem);
        if (reader == null)
        {
            problem = "The file " + path + " cannot be replayed: " + problem;
            return null;
        }
        if (reader.Header.Version != GameVersion.number)
        {
            reader.Dispose();
            problem = $"The file {path} was recorded by Tollywick {reader.Header.Version}; this is {GameVersion.Title}, and a session replays only on the version that recorded it.";
            return null;
        }
        var settingsPath = Path.Combine(dataDirectory, DesktopServices.settingsFileName);
        AtomicFile.Write(settingsPath, SettingsFileFormat.Serialize(reader.Header.Settings));
        var settings = new FileSettingsStore(settingsPath, log);
        return new SessionReplay(reader, new SessionStart(reader.Header.Seed, new SessionClock(reader.Header.StartUtc), settings, new GameLogTally(log, echo), reader.Header.DataPath, true));
    }

    /// <summary>The game as the recorded session started it.</summary>
    public DesktopGame BuildGame(string dataDirectory, FileLog log, IAudioOutput audio) =>
        new(dataDirectory, log, audio, Header.DevelopmentMode, Header.AutosaveSeconds, Start);

    /// <summary>
    /// The next recorded frame; false when the recording is over (its quit, or the end of the
    /// file). Paced, it waits until the frame is due by the recording's own time.
    /// </summary>
    public bool Next(SessionFrame frame, bool paced)
    {
        if (!reader.Next(frame) || frame.quit)
        {
            return false;
        }
        Frames++;
        if (paced)
        {
            pace.Start();
            dueSeconds += frame.seconds;
            var wait = dueSeconds - pace.Elapsed.TotalSeconds;
            if (wait > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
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
        if (closedEarly)
        {
            errors.WriteLine($"The replay was closed after {Frames} frames, before the recording's end.");
        }
        else if (reader.End is { } recorded)
        {
            errors.WriteLine(recorded.Compare(replayed));
            code = recorded.SameAs(replayed) ? 0 : divergedExitCode;
        }
        else
        {
            errors.WriteLine($"The recording stops before the session's end (it crashed or the file was cut off); it was played as far as it goes, {Frames} frames.");
        }
        output.WriteLine(replayed.Record ?? "");
        return code;
    }

    /// <summary>Plays <c>--replay FILE</c>, in the window or without one; returns the exit code.</summary>
    public static int Play(DesktopOptions options) =>
        InFolderOfItsOwn((folder, log) => options.headless
            ? RunHeadless(options.replayPath!, folder, log, Console.Out, Console.Error)
            : new DesktopHost(options, folder, log).Run());

    /// <summary>Plays a recording without a window; returns the exit code.</summary>
    public static int RunHeadless(string path, TextWriter output, TextWriter errors) =>
        InFolderOfItsOwn((folder, log) => RunHeadless(path, folder, log, output, errors));

    private static int RunHeadless(string path, string folder, FileLog log, TextWriter output, TextWriter errors)
    {
        using var replay = Open(path, folder, log, output, out var problem);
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
    }

    /// <summary>A fresh data folder, with its log, for the length of one replay.</summary>
    private static int InFolderOfItsOwn(Func<string, FileLog, int> play)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-replay-").FullName;
        try
        {
            using var log = new FileLog(Path.Combine(folder, DataFolder.logFileName));
            log.Write(GameVersion.LogLine);
            return play(folder, log);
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

    public void Dispose() => reader.Dispose();
}
