/*
 * Feeds the headless replay recordings that are oversized, endless, cut short, out of range or
 * damaged, and asserts exit code 1, one error line and nothing on output. The table names each bad
 * file, Hostile builds it or picks a device path, and the small builders below it write into
 * temporary files that the tests delete. Further tests cover trouble around a sound recording: an
 * output that cannot be written, no usable temporary folder, and a termination signal with or
 * without a window. These start from the committed session or its header, restamped with the
 * running version, so that the version check does not refuse them first.
 */
using System.Text;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Replay;

/// <summary>
/// A recording is a file a stranger sends with a bug report. Whatever it holds, and wherever the
/// replay runs, the replay ends soon with one line saying why and exit code 1.
/// </summary>
public sealed class HostileRecordingTests
{
    public static readonly TheoryData<string, string> hostileFiles = new()
    {
        { "a header setting of 200 MB", "larger than any recorded session" },
        { "an endless device", "it is a device, not a recorded session" },
        { "a pipe nobody writes to", "it is a named pipe, not a recorded session" },
        { "a file cut off inside its header", "the header, is not whole" },
        { "a start in the year 9999", "started in the year 9999" },
        { "autosave seconds of 1e-45", "autosave seconds must be 0 (save only when the window is left or closed) or at least 0.01, not 1E-45" },
        { "a few bytes claiming 2^31 frames", "damaged at line 3 (a run of frames must be 1 to 60 long)" },
        { "frames lasting longer than a day", "its frames last more than a day" },
        { "more frames than a day at the highest rate", "more frames than a day of play at 240 frames a second" },
        { "a damaged line in the middle", "damaged at line 102 (it is not a recorded frame)" },
        { "a frame of negative time", "damaged at line 2 (it is not a recorded frame)" },
        { "a line after the session's end", "(it follows the session's end)" },
    };

    [Theory]
    [MemberData(nameof(hostileFiles))]
    public void AHostileRecordingIsRefusedInOneLineBeforeAFrameIsPlayed(string file, string said)
    {
        var path = Hostile(file);
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            var code = SessionReplay.RunHeadless(path, output, errors);
            // Empty output shows that neither an echoed game line nor the closing record was
            // written before the refusal.
            Assert.Equal((1, ""), (code, output.ToString()));
            // Dropping empty entries removes the piece after the final newline, so Single really
            // counts the lines written.
            var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(said, line);
        }
        finally
        {
            // Not each path was made here: /dev/zero lies outside the temporary folder and must be
            // left alone, while the built files and the named pipe lie inside it.
            if (path.StartsWith(Path.GetTempPath(), StringComparison.Ordinal))
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>Standard output on a full disk: the game's echoed lines and the record cannot be written.</summary>
    [Fact]
    public void AReplayWhoseOutputCannotBeWrittenSaysSoInOneLine()
    {
        var session = SessionReplayTests.AsThisVersion(SessionReplayTests.committed);
        try
        {
            // Unbuffered, so what the writer could not write is not written again as it closes.
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            // AutoFlush sends each write straight to the device, so the failure surfaces inside
            // RunHeadless, where it can be reported, and not in a later flush.
            var full = new StreamWriter(device) { AutoFlush = true };
            var errors = new StringWriter();
            Assert.Equal(1, SessionReplay.RunHeadless(session, full, errors));
            var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("The replay's output could not be written", line);
        }
        finally
        {
            File.Delete(session);
        }
    }

    /// <summary>
    /// TMPDIR points at an ordinary file, so no folder can be created beneath it. It is set for the
    /// child process alone; the session copy is still made in the test's own temporary folder.
    /// </summary>
    [Fact]
    public void AReplayWithNoTemporaryFolderToPlayInSaysSoInOneLine()
    {
        var notAFolder = Path.GetTempFileName();
        var session = SessionReplayTests.AsThisVersion(SessionReplayTests.committed);
        try
        {
            using var replay = DesktopProcess.Start(new Dictionary<string, string?> { ["TMPDIR"] = notAFolder }, "--replay", session, "--headless");
            Assert.Equal(1, replay.WaitForExit());
            var line = Assert.Single(replay.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("The replay plays in a folder of its own, and none can be made in " + notAFolder, line);
        }
        finally
        {
            File.Delete(notAFolder);
            File.Delete(session);
        }
    }

    /// <summary>Stopped by SIGTERM, a replay without a window says where it stopped and leaves no folder behind.</summary>
    [Fact]
    public void AHeadlessReplayStopsAtOnceOnTerminate()
    {
        var temporary = Directory.CreateTempSubdirectory("tollywick-tmp-").FullName;
        // Nearly a day of idle frames, the most a recording may hold: far more than the test waits for.
        var session = Recording("t300\n" + Repeated("=60\n", (int)(SessionReader.maxFrames / 60) - 1));
        try
        {
            using var replay = DesktopProcess.Start(new Dictionary<string, string?> { ["TMPDIR"] = temporary }, "--replay", session, "--headless");
            // The replay's folder is the sign that it is under way. A signal sent earlier could
            // end the process before there was anything to stop or clean up.
            Assert.True(replay.WaitUntil(() => ReplayFolders(temporary).Length > 0), "the replay never began: " + replay.ErrorOutput);
            replay.SendTerminate();
            Assert.Equal(0, replay.WaitForExit());
            var line = Assert.Single(replay.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("The replay was stopped after", line);
            Assert.Empty(ReplayFolders(temporary));
        }
        finally
        {
            Directory.Delete(temporary, recursive: true);
            File.Delete(session);
        }
    }

    /// <summary>A frame of hours (a machine asleep while recording) neither holds the window for hours nor deafens it.</summary>
    [NeedsDisplayFact]
    public void AReplayInTheWindowStopsOnTerminateDuringAFrameOfHours()
    {
        // The long time is the largest int, and the run after it is a single frame. The recording
        // has to stay acceptable: the table's file with a run of two at that time is refused for
        // lasting more than a day.
        var session = Recording("t1200\n=30\nt2147483647\n=1\n");
        try
        {
            using var replay = DesktopProcess.Start(new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "dummy" }, "--replay", session);
            replay.Window();
            replay.SendTerminate();
            Assert.Equal(0, replay.WaitForExit());
            Assert.Contains("The replay was stopped after", replay.ErrorOutput);
        }
        finally
        {
            File.Delete(session);
        }
    }

    private static string[] ReplayFolders(string temporary) => Directory.GetDirectories(temporary, "tollywick-replay-*");

    /// <summary>
    /// Returns a path the caller must clean up.
    /// </summary>
    private static string Hostile(string file)
    {
        var committed = SessionReplayTests.LinesAsThisVersion(SessionReplayTests.committed);
        var header = SessionHeaderOf(committed[0]);
        // Most arms spoil one thing in an otherwise good recording, so the refusal comes from that
        // fault. The 1e-45 is spliced in as text ahead of the "dev" key, which the header line
        // must therefore contain. Rounding maxFrames / 60 down and adding one run of 60 exceeds
        // the limit whether or not it divides evenly.
        return file switch
        {
            "a header setting of 200 MB" => BigSetting(header, 200 * 1024 * 1024),
            "an endless device" => "/dev/zero",
            "a pipe nobody writes to" => Pipe(),
            "a file cut off inside its header" => Written(committed[0][..40]),
            "a start in the year 9999" => Recording(header with { StartUtc = new DateTime(9999, 12, 31, 23, 59, 59, DateTimeKind.Utc) }, Frames(committed)),
            "autosave seconds of 1e-45" => Written(committed[0].Replace("\"dev\":", "\"autosaveSeconds\":1e-45,\"dev\":", StringComparison.Ordinal) + "\n" + Frames(committed)),
            "a few bytes claiming 2^31 frames" => Recording("t1200\n=2147483647\n"),
            "frames lasting longer than a day" => Recording("t2147483647\n=2\n"),
            "more frames than a day at the highest rate" => Recording("t0\n" + Repeated("=60\n", (int)(SessionReader.maxFrames / 60) + 1)),
            "a damaged line in the middle" => Recording(header, Frames(committed, (101, "zz"))),
            "a frame of negative time" => Recording(header, Frames(committed, (1, "t-1200 p5400,10106"))),
            "a line after the session's end" => Recording(header, Frames(committed) + "p5400,10106\n"),
            _ => throw new ArgumentException("no such hostile file: " + file),
        };
    }

    private static SessionHeader SessionHeaderOf(string line)
    {
        // Parse gives null and a reason on failure; the reason becomes the assertion's message.
        var header = SessionHeader.Parse(line, out var problem);
        Assert.True(header != null, problem);
        return header;
    }

    /// <summary>The committed session's frame lines, with some lines (by their index in the file) replaced.</summary>
    private static string Frames(string[] lines, params (int Index, string Line)[] replaced)
    {
        // Replacements go into a copy, leaving the caller's array as it was.
        var frames = lines.ToArray();
        foreach (var (index, line) in replaced)
        {
            frames[index] = line;
        }
        // Leaves the header out, since Recording writes its own. The closing newline lets a caller
        // append a further line after the session's end.
        return string.Join('\n', frames[1..]) + "\n";
    }

    /// <summary>A recording of this version, from the committed session's start, with these frame lines.</summary>
    private static string Recording(string frames) =>
        Recording(SessionHeaderOf(SessionReplayTests.LinesAsThisVersion(SessionReplayTests.committed)[0]), frames);

    private static string Recording(SessionHeader header, string frames) => Written(header.ToJsonLine() + "\n" + frames);

    private static string Written(string text)
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>A header whose one setting is <paramref name="bytes"/> long, written out piece by piece.</summary>
    private static string BigSetting(SessionHeader header, int bytes)
    {
        // A one-character placeholder marks where the huge value goes, so the whole header never
        // has to exist as one string.
        const string stand = "@";
        var line = (header with { Settings = new Dictionary<string, Tollywick.Platform.StoredValue> { ["Big"] = Tollywick.Platform.StoredValue.Of(stand) } }).ToJsonLine();
        // Searching for the placeholder with its quotes avoids a stray match; adding 1 steps past
        // the opening quote, which is then written with the first part.
        var at = line.IndexOf("\"" + stand + "\"", StringComparison.Ordinal) + 1;
        var path = Path.GetTempFileName();
        using var file = File.Create(path);
        file.Write(Encoding.UTF8.GetBytes(line[..at]));
        var piece = Encoding.ASCII.GetBytes(new string('a', 1024 * 1024));
        // Writes whole pieces of 1 MiB, so 200 MiB takes 200 rounds, and a size that is no
        // multiple would be rounded up.
        for (var written = 0; written < bytes; written += piece.Length)
        {
            file.Write(piece);
        }
        // Resumes at the closing quote, just after the placeholder, which keeps the header valid
        // JSON.
        file.Write(Encoding.UTF8.GetBytes(line[(at + stand.Length)..] + "\nq\n"));
        return path;
    }

    private static string Pipe()
    {
        // GetTempFileName creates the file it names, and mkfifo fails on an existing path, so the
        // file is deleted first. Opening a pipe for reading normally blocks until a writer
        // appears, so a replay that simply opened it would hang.
        var path = Path.GetTempFileName();
        File.Delete(path);
        DesktopProcess.Run("mkfifo", path);
        return path;
    }

    /// <summary>
    /// Insert with a count adds all the copies in one call, into a builder already sized for them.
    /// </summary>
    private static string Repeated(string line, int times) => new StringBuilder(line.Length * times).Insert(0, line, times).ToString();
}
