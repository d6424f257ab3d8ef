/*
 * Checks the local reminders that starting the game schedules: three of them, due 24, 48 and 96
 * hours after the start. The tests start games on a recording notification device, with a settable
 * clock where due times matter, and then read back what the device holds or what the log says.
 * Sharing one device between two games stands for two runs of the app on the same phone.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Services;

public sealed class ReminderTests
{
    private static readonly DateTime firstStart = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void OneSchedulingRunWritesItsSixLinesInOrder()
    {
        var game = TestGame.Started();

        // Leaving out the first letter lets the case-sensitive search find both "Bildirim" and
        // "bildirimi", so the six lines are caught in the order written.
        var lines = game.LogLines.Where(l => l.Contains("ildirim", StringComparison.Ordinal)).ToArray();

        Assert.Equal(new[]
        {
            "0 Bildirim kuruldu: 24", "24 saat bildirimi kuruldu.",
            "1 Bildirim kuruldu: 48", "48 saat bildirimi kuruldu.",
            "2 Bildirim kuruldu: 96", "96 saat bildirimi kuruldu.",
        }, lines);
    }

    [Fact]
    public void TwoStartsAnHourApartLeaveExactlyThreeRemindersCountedFromTheSecond()
    {
        var clock = new FixedWallClock(firstStart);
        var device = new RecordingNotifications();
        // Both games get this same clock and device; the second start has to replace the reminders
        // left by the first.
        TestGame.Started(FakeServices.All() with { wallClock = clock, notifications = device });
        clock.UtcNow = firstStart.AddHours(1);
        // Backgrounds and returns in between reschedule nothing.
        var second = TestGame.Started(FakeServices.All() with { wallClock = clock, notifications = device });
        second.Background();
        clock.UtcNow = firstStart.AddHours(5);
        second.Return();

        var due = device.Scheduled.OrderBy(n => n.id).Select(n => (n.id, n.dueUtc)).ToArray();
        var secondStart = firstStart.AddHours(1);
        // The second start is at 10:00, so each reminder falls due at 10:00 some days later. Had
        // the return at 14:00 rescheduled them, they would be due at 14:00. Comparing the whole
        // array also fails if any reminder of the first start is left over.
        Assert.Equal(new[] { (0, secondStart.AddHours(24)), (1, secondStart.AddHours(48)), (2, secondStart.AddHours(96)) }, due);
    }

    [Fact]
    public void EveryReminderCarriesTheGamesTitleAndPresentation()
    {
        var device = new RecordingNotifications();
        TestGame.Started(FakeServices.All() with { notifications = device });

        // The count comes first because the loop would pass on an empty list.
        Assert.Equal(3, device.Scheduled.Count);
        foreach (var n in device.Scheduled)
        {
            Assert.Equal("Tollywick", n.title);
            Assert.Equal("Ticker", n.presentation["tickerText"]);
            Assert.Equal("on", n.presentation["sound"]);
            Assert.Equal("on", n.presentation["vibration"]);
            Assert.Equal("on", n.presentation["light"]);
            Assert.Equal("heart", n.presentation["smallIcon"]);
            Assert.Equal("0,0.5,0,1", n.presentation["smallIconColor"]);
            Assert.Equal("app_icon", n.presentation["largeIcon"]);
        }
    }

    [Fact]
    public void EachReminderDrawsOneOfItsOwnTwoMessages()
    {
        // Collects the messages seen under each reminder ID. An ID other than 0, 1 or 2 has no set
        // here and would throw.
        var seen = new Dictionary<int, HashSet<string>> { [0] = new(), [1] = new(), [2] = new() };
        for (var seed = 1; seed <= 30; seed++)
        {
            var device = new RecordingNotifications();
            TestGame.Started(FakeServices.All() with { notifications = device }, seed);
            foreach (var n in device.Scheduled)
            {
                seen[n.id].Add(n.message);
            }
        }

        // Sets are compared without regard to order. Over 30 seeds both messages must turn up, and
        // any third text fails the test.
        Assert.Equal(new HashSet<string> { "Hurry Up! Ruffkins waiting for you!", "Come on! The ruffkins need your help!" }, seen[0]);
        var later = new HashSet<string> { "Knock Knock. Are you there?", "Ready to return for a match" };
        Assert.Equal(later, seen[1]);
        Assert.Equal(later, seen[2]);
    }
}
