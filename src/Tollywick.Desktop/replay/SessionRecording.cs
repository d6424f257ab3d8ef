using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// A live session written to a file as it is played (<c>--record FILE</c>): the header before
/// the game is built, every frame the game runs, and at the end where it came to.
/// </summary>
public sealed class SessionRecording : IDisposable
{
    private readonly SessionWriter writer;
    private readonly IDebugLog log;
    private bool failureSaid;

    private SessionRecording(SessionWriter writer, SessionStart start, IDebugLog log)
    {
        this.writer = writer;
        Start = start;
        this.log = log;
    }

    public SessionStart Start { get; }

    /// <summary>Puts each measured frame time on the recording's grid.</summary>
    public SessionTime Time { get; } = new();

    /// <summary>
    /// Reads the store the game is about to start from and writes the header; null, with the
    /// reason, when the file cannot be made. The game plays with <paramref name="seed"/> and
    /// its wall clock starts at <paramref name="startUtc"/>.
    /// </summary>
    public static SessionRecording? Open(string path, string dataDirectory, FileLog log, DesktopOptions options, int seed, DateTime startUtc, out string? problem)
    {
        var settings = new FileSettingsStore(Path.Combine(dataDirectory, DesktopServices.settingsFileName), log);
        var header = new SessionHeader(GameVersion.number, seed, startUtc, options.autosaveSeconds, options.developmentMode, dataDirectory,
            new Dictionary<string, StoredValue>(settings.Values, StringComparer.Ordinal));
        var writer = SessionWriter.Create(path, header, out problem);
        if (writer == null)
        {
            return null;
        }
        log.Write("Recording this session to " + path);
        return new SessionRecording(writer, new SessionStart(header.Seed, new SessionClock(header.StartUtc), settings, new GameLogTally(log), dataDirectory, false), log);
    }

    public void Record(SessionFrame frame)
    {
        writer.Write(frame);
        if (writer.Failure != null && !failureSaid)
        {
            failureSaid = true;
            log.Log("The recording could not be written any further (" + writer.Failure + "); the game goes on unrecorded.");
        }
    }

    /// <summary>Once the game has saved at its quit: the record and the game's log as they ended.</summary>
    public void Finish(DesktopGame game) =>
        writer.End(new SessionEnd(writer.Frames, game.SavedRecord(), Start.GameLog.Lines, Start.GameLog.Hash));

    public void Dispose() => writer.Dispose();
}
