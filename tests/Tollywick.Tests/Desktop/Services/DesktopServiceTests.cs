using System.Text.Json;
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Services;

public sealed class DesktopServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so theory cases get a folder of
    /// their own and never meet a file left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tollywick-services-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EventSinksAppendOneLinePerEventWithTypedParameters()
    {
        var clock = new FixedWallClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        var path = Path.Combine(folder, "analytics.jsonl");
        var sink = new FileAnalytics(path, clock);
        // One parameter of each kind the sink must keep apart: 123456789012 is beyond the int
        // limit of 2147483647, so it has to survive as a long, and 0.5 must not be rounded or
        // quoted.
        sink.LogEvent("level_up", [new("level", 12), new("coins", 123456789012L), new("ratio", 0.5), new("where", "boss")]);
        // An event without parameters must still give a line, which the count of two below relies
        // on.
        sink.LogEvent("opened", []);

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        // The clock's UTC kind gives the closing Z, and the fraction is written with seven digits
        // even when it is zero.
        Assert.Equal("2026-03-04T05:06:07.0000000Z", root.GetProperty("time").GetString());
        Assert.Equal("level_up", root.GetProperty("name").GetString());
        var parameters = root.GetProperty("parameters");
        Assert.Equal(12, parameters.GetProperty("level").GetInt32());
        Assert.Equal(123456789012L, parameters.GetProperty("coins").GetInt64());
        Assert.Equal(0.5, parameters.GetProperty("ratio").GetDouble());
        Assert.Equal(JsonValueKind.String, parameters.GetProperty("where").ValueKind);
    }

    [Theory]
    [InlineData("analytics")]
    [InlineData("app events")]
    [InlineData("reminders")]
    public void ASinkThatCannotWriteItsFileSaysSoOnceAndTheGamePlaysOn(string sink)
    {
        // A folder where the file should be: no write can succeed, whoever runs the test.
        var path = Path.Combine(folder, "blocked");
        Directory.CreateDirectory(path);
        var log = new MemoryLog();
        var clock = new FixedWallClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        // All three sinks share one path and one log, though a case uses just one of them.
        // Constructing the other two must therefore log nothing, or the single-line check at the
        // end fails.
        var analytics = new FileAnalytics(path, clock, log);
        var appEvents = new FileAppEvents(path, clock, log);
        var reminders = new FileNotifications(path, log);
        for (var i = 0; i < 3; i++)
        {
            switch (sink)
            {
                case "analytics":
                    analytics.LogEvent("level_up", [new("level", i)]);
                    break;
                case "app events":
                    appEvents.ActivateApp();
                    break;
                default:
                    reminders.Schedule(new LocalNotification { id = i, title = "Tollywick", message = "Come back", dueUtc = clock.UtcNow });
                    break;
            }
        }
        // Three failed writes must leave exactly one line, and that line must name the path.
        Assert.Contains(path, Assert.Single(log.Lines));
    }

    [Fact]
    public void TheNotificationFileAlwaysShowsWhatIsStillDue()
    {
        var path = Path.Combine(folder, "notifications.json");
        var notifications = new FileNotifications(path);
        var due = new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
        notifications.Schedule(new LocalNotification { id = 1, title = "Come back", message = "Coins wait", dueUtc = due, presentation = { ["color"] = "#FFC83D" } });
        notifications.Schedule(new LocalNotification { id = 2, title = "Gift", message = "A gift", dueUtc = due.AddDays(1) });
        // Cancelling must rewrite the file at once: the parse below sees id 1 alone, with no save
        // or dispose in between.
        notifications.Cancel(2);

        using var file = JsonDocument.Parse(File.ReadAllBytes(path));
        var only = Assert.Single(file.RootElement.EnumerateArray());
        Assert.Equal(1, only.GetProperty("id").GetInt32());
        Assert.Equal("2026-05-01T09:00:00.0000000Z", only.GetProperty("dueUtc").GetString());
        Assert.Equal("Coins wait", only.GetProperty("message").GetString());
        Assert.Equal("#FFC83D", only.GetProperty("presentation").GetProperty("color").GetString());

        // With nothing left, the file must still exist and hold an empty array, so a reader needs
        // no special case for it.
        notifications.CancelAll();
        using var empty = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(0, empty.RootElement.GetArrayLength());
    }

    [Fact]
    public void AReminderThatFallsDueWhileTheGameRunsIsShownOnceAndLeavesTheSchedule()
    {
        var path = Path.Combine(folder, "notifications.json");
        var notifications = new FileNotifications(path);
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc));
        notifications.Schedule(new LocalNotification { id = 0, title = "Tollywick", message = "Your ruffkins miss you", dueUtc = clock.UtcNow.AddHours(24) });
        notifications.Schedule(new LocalNotification { id = 1, title = "Tollywick", message = "A gift waits", dueUtc = clock.UtcNow.AddHours(48) });
        var shown = new List<string>();
        var log = new MemoryLog();
        var watch = new ReminderWatch(notifications, clock, log, n => shown.Add(n.message));

        // Nothing is due yet. These five seconds must not count towards a later look either, since
        // the half second after the clock moves is expected to show nothing.
        watch.Advance(5f);
        Assert.Empty(shown);

        // The clock lands exactly on the due time of id 0, so a reminder counts as due at that
        // instant and not just after it; id 1 has 24 hours left.
        clock.UtcNow = clock.UtcNow.AddHours(24);
        watch.Advance(0.5f);
        Assert.Empty(shown);
        watch.Advance(0.5f);
        // A further second gives the watch another chance to show the same reminder; the list must
        // still hold it once, and the file must hold id 1 alone.
        watch.Advance(1f);
        Assert.Equal(["Your ruffkins miss you"], shown);
        Assert.Equal(["Reminder due: Tollywick - Your ruffkins miss you"], log.Lines);
        using var file = JsonDocument.Parse(File.ReadAllBytes(path));
        Assert.Equal(1, Assert.Single(file.RootElement.EnumerateArray()).GetProperty("id").GetInt32());
    }
}
