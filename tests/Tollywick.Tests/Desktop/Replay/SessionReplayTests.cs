using System.Numerics;
using System.Text.Json;
using Tollywick.Desktop;
using Tollywick.Platform;
using Tollywick.Tests.Desktop.Window;
using Xunit;

namespace Tollywick.Tests.Desktop.Replay;

/// <summary>A session recorded in the window, or the committed one, replays to exactly where it ended.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class SessionReplayTests
{
    /// <summary>
    /// Written by the scripted session: from a saved game at level 31, the boss lost, the critical
    /// hit unlocked and run, the boss beaten, the gift ball caught, a minute of tapping. When the
    /// game's behaviour changes on purpose, write it again (the script plays the same every time,
    /// so the file changes only where the game did) and take its new end below:
    /// dotnet run --project tools/Tollywick.SessionScript -c Release -- tests/Tollywick.Tests/Desktop/Sessions/boss-power-ball.session
    /// </summary>
    internal static readonly string committed = SourceTree.PathOf("tests/Tollywick.Tests/Desktop/Sessions/boss-power-ball.session");

    private static readonly Dictionary<string, string?> quiet = new()
    {
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
        ["TOLLYWICK_LOG_TAPS"] = null,
    };

    [NeedsDisplayFact]
    public void AWindowSessionOfFastClicksReplaysHeadlessToTheRecordItSaved()
    {
        using var game = DesktopProcess.Start(quiet, "--record", "{data}/play.session", "--autosave-seconds", "0.5", "--screenshot", "{data}/shot.png", "--screenshot-frame", "20");
        var session = Path.Combine(game.DataDirectory, "play.session");
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        var window = game.Window();
        // Clicks on the first enemy once it stands there, as fast as xdotool sends them.
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("Screenshot saved", StringComparison.Ordinal))), "no frame was drawn");
        var (x, y) = new WindowAim(window).At(WindowAim.enemy);
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "--repeat", "40", "--delay", "1", "1");
        Assert.True(game.WaitUntil(() => SavedLevel(File.Exists(settings) ? File.ReadAllText(settings) : null) >= 1), "the clicks did not beat the first enemy");
        // A tab opened and closed by keys, then away to the root window and back: the game pauses (and saves) and plays on.
        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        DesktopProcess.Run("xdotool", "key", "--delay", "100", "Tab", "Escape");
        var root = DesktopProcess.Run("xdotool", "search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();
        DesktopProcess.Run("xdotool", "windowfocus", root);
        Assert.True(game.WaitUntil(() => HasWord(session, "b")), "leaving the window was not recorded");
        DesktopProcess.Run("xdotool", "windowfocus", "--sync", window);
        Assert.True(game.WaitUntil(() => HasWord(session, "f")), "coming back to the window was not recorded");
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y, "click", "--repeat", "40", "--delay", "5", "1");
        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());

        // The replay exits 0 only when it came to the recorded end: the same record and the same game log lines.
        var replayed = DesktopProcess.Run("dotnet", DesktopProcess.ExecutablePath, "--replay", session, "--headless")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
        using (var saved = JsonDocument.Parse(File.ReadAllBytes(settings)))
        {
            Assert.Equal(saved.RootElement.GetProperty("Data").GetString(), replayed[^1]);
        }
        // The game's own lines it echoed came in the recorded log, in the same order.
        var recordedLog = game.LogLines();
        var at = 0;
        foreach (var line in replayed[..^1])
        {
            at = Array.IndexOf(recordedLog, line, at) + 1;
            Assert.True(at > 0, "the replay wrote a line the recorded session did not: " + line);
        }
    }

    [Fact]
    public void TheCommittedSessionEndsWhereItWasRecordedEveryTime()
    {
        var session = AsThisVersion(committed);
        try
        {
            var first = Replay(session);
            Assert.Equal(first, Replay(session));
            Assert.Equal(0, first.Code);
            Assert.StartsWith("The replay ended where the recorded session did", first.Said);
            // The boss was lost, the ball caught (its gems), the power ran and is cooling down.
            Assert.Contains("Boss Fail", first.Lines);
            Assert.Contains("GEm", first.Lines);
            using var record = JsonDocument.Parse(first.Lines[^1]);
            var root = record.RootElement;
            Assert.Equal((36, 44175, 9), (root.GetProperty("enemyLevel").GetInt32(), root.GetProperty("totalCoin").GetInt32(), root.GetProperty("totalGem").GetInt32()));
            Assert.True(root.GetProperty("powerUpStates")[0].GetBoolean());
            Assert.True(root.GetProperty("powerUpCooldowns")[0].GetSingle() > 0f);
        }
        finally
        {
            File.Delete(session);
        }
    }

    [Fact]
    public void ACutOffRecordingPlaysAsFarAsItGoes()
    {
        var cut = AsThisVersion(committed);
        var bytes = File.ReadAllBytes(cut);
        try
        {
            // Cut in the middle of a line, as a crash would leave it.
            File.WriteAllBytes(cut, bytes[..(bytes.Length / 2 + 3)]);
            var replay = Replay(cut);
            Assert.Equal(0, replay.Code);
            Assert.Contains("stops before the session's end", replay.Said);
            using var record = JsonDocument.Parse(replay.Lines[^1]);
            Assert.InRange(record.RootElement.GetProperty("enemyLevel").GetInt32(), 32, 35);
        }
        finally
        {
            File.Delete(cut);
        }
    }

    [Fact]
    public void ARecordingOfAnotherVersionIsRefusedWithTheReason()
    {
        var lines = File.ReadAllLines(committed);
        lines[0] = lines[0].Replace("\"version\":\"" + GameVersion.number + "\"", "\"version\":\"0.0.1-old\"", StringComparison.Ordinal);
        var other = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(other, lines);
            var replay = Replay(other);
            Assert.Equal(1, replay.Code);
            Assert.Contains("recorded by Tollywick 0.0.1-old", replay.Said);
            Assert.Empty(replay.Lines);
        }
        finally
        {
            File.Delete(other);
        }
    }

    /// <summary>Every word of the format, runs of empty frames among them, reads back as it was written.</summary>
    [Fact]
    public void FramesReadBackAsTheyWereWritten()
    {
        var path = Path.GetTempFileName();
        try
        {
            var header = new SessionHeader(GameVersion.number, 7, new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), 2.5f, true, "/data",
                new Dictionary<string, StoredValue> { ["Sound"] = StoredValue.Of(1), ["Data"] = StoredValue.Of("{\"a\":\"b\\n\"}") });
            var written = new List<string>();
            using (var writer = SessionWriter.Create(path, header, out _))
            {
                Assert.NotNull(writer);
                var frame = new SessionFrame();
                for (var i = 0; i < 200; i++)
                {
                    frame.Clear();
                    frame.SetTicks(i < 150 ? 1200 : 2400 + Math.Min(i, 198)); // the quit frame is not played: it keeps the time it had
                    frame.shiftHeld = i is >= 20 and < 40;
                    frame.controlHeld = i == 30;
                    frame.viewAspect = i < 60 ? 563 : i < 120 ? 1778 : 2333;
                    if (i % 17 == 0)
                    {
                        frame.taps.Add(SessionWriter.AsRecorded(new Vector2(i * 3.14159f, 1919.96f - i)));
                        frame.keys.Add((Key)(i % 15 + 1));
                    }
                    // A controller's buttons and the look of its labels, as a session played with a pad has them.
                    if (i % 23 == 5)
                    {
                        frame.keys.Add(Key.PadSouth + i % 13);
                    }
                    frame.padLook = i < 90 ? PadLook.Xbox : i < 140 ? PadLook.PlayStation : PadLook.Nintendo;
                    if (i is 50 or 51)
                    {
                        frame.transitions.Add(i == 50);
                    }
                    frame.quit = i == 199;
                    writer.Write(frame);
                    written.Add(Describe(frame));
                }
                writer.End(new SessionEnd(200, "{\"level\":3}", 4, 0xfeedUL));
            }

            var reader = SessionReader.Open(path, out var problem);
            Assert.True(reader != null, problem);
            Assert.Equal(header with { Settings = reader.Header.Settings }, reader.Header);
            Assert.Equal(header.Settings, reader.Header.Settings);
            var read = new List<string>();
            var back = new SessionFrame();
            while (reader.Next(back))
            {
                read.Add(Describe(back));
            }
            Assert.Equal(written, read);
            Assert.Equal(new SessionEnd(200, "{\"level\":3}", 4, 0xfeedUL), reader.End);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2333, true)]
    public void AReplayedFrameShowsTheRecordedWindowsShapeSoATapBesideTheFieldLandsAsItDid(int viewAspect, bool hits)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-shape-").FullName;
        try
        {
            using var log = new FileLog(Path.Combine(folder, "test.log"));
            var game = new DesktopGame(folder, log, new SilentAudioOutput(), developmentMode: false);
            var frame = new SessionFrame();
            frame.SetTicks(1200);
            frame.viewAspect = viewAspect;
            game.Play(frame);
            // Beside the field's column, level with the enemy: inside a 21:9 view, outside a 9:16 one.
            frame.taps.Add(new Vector2(-200f, 900f));
            game.Play(frame);
            frame.Clear();
            game.Play(frame);

            Assert.Equal(hits, game.Scene.Registered<GameManager>().totalValue > 0f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A copy of a recording as if this version had made it: a new version number alone changes no
    /// behaviour, and the committed session is there to catch the changes that do.
    /// </summary>
    internal static string AsThisVersion(string session)
    {
        var copy = Path.GetTempFileName();
        File.WriteAllLines(copy, LinesAsThisVersion(session));
        return copy;
    }

    internal static string[] LinesAsThisVersion(string session)
    {
        var lines = File.ReadAllLines(session);
        var header = SessionHeader.Parse(lines[0], out var problem);
        Assert.True(header != null, problem);
        lines[0] = (header with { Version = GameVersion.number }).ToJsonLine();
        return lines;
    }

    /// <summary>
    /// Frames that jitter around a steady rate (as under a busy compositor) are recorded with one
    /// frame time, and the time handed to the game never strays more than the tolerance from the real.
    /// </summary>
    [Theory]
    [InlineData(60, 0.0)]
    [InlineData(60, 1.9)]
    [InlineData(60, 3.5)]
    [InlineData(144, 1.0)]
    [InlineData(4, 3.0)]
    public void JitteryFramesRecordOneSteadyTimeAndKeepToTheRealClock(int framesPerSecond, double jitterMs)
    {
        var time = new SessionTime();
        var real = 0d;
        var handed = 0L;
        var changes = 0;
        var previous = -1;
        for (var i = 0; i < 3000; i++)
        {
            // Short and long frames by turns, one frame late by 10 ms and one stall of half a second.
            var seconds = 1d / framesPerSecond + (i % 2 == 0 ? -jitterMs : jitterMs) / 1000d + (i == 1000 ? 0.01 : 0d) + (i == 1500 ? 0.5 : 0d);
            real += seconds;
            var ticks = time.Next((float)seconds);
            handed += ticks;
            Assert.InRange(handed / (double)SessionTime.ticksPerSecond - real, -0.0085, 0.0085);
            changes += i > 100 && ticks != previous ? 1 : 0;
            previous = ticks;
        }
        // The late frame, the stall and the ways back to the beat: not one frame in a hundred writes a time.
        Assert.InRange(changes, 0, 29);
    }

    private static string Describe(SessionFrame f) =>
        $"{f.ticks} {f.seconds} {f.shiftHeld} {f.controlHeld} {f.viewAspect} {f.quit} [{string.Join(' ', f.taps)}] [{string.Join(' ', f.keys)}] [{string.Join(' ', f.transitions)}] {f.padLook}";

    private sealed record Replayed(int Code, string Said, string[] Lines)
    {
        public bool Equals(Replayed? other) => other != null && Code == other.Code && Said == other.Said && Lines.SequenceEqual(other.Lines);

        public override int GetHashCode() => Code;
    }

    private static Replayed Replay(string path)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = SessionReplay.RunHeadless(path, output, errors);
        return new Replayed(code, errors.ToString(), output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>True once a frame line of the recording written so far holds the word.</summary>
    private static bool HasWord(string session, string word)
    {
        using var stream = new FileStream(session, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Skip(1).Any(line => line.Split(' ').Contains(word));
    }

    private static int SavedLevel(string? settings)
    {
        if (settings == null)
        {
            return -1;
        }
        try
        {
            using var document = JsonDocument.Parse(settings);
            return document.RootElement.TryGetProperty("Data", out var data)
                ? JsonDocument.Parse(data.Text()).RootElement.GetProperty("enemyLevel").GetInt32()
                : -1;
        }
        catch (JsonException)
        {
            return -1;
        }
    }
}
