/*
 * Checks which events the game sends to its two sinks, analytics and app events, and in what
 * order. Both recording services write to one EventRecorder, so a single list shows the order
 * across the sinks. One test calls EventManager directly; the others play the game and filter the
 * list by event name. AssertSame compares each expected event with the recorded one, including the
 * types of the parameter values.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Powers;
using Tollywick.Tests.Units;
using Xunit;

namespace Tollywick.Tests.Services;

public sealed class AnalyticsEventTests
{
    /// <summary>
    /// Each row holds a key for the switch in the test and the event expected at each sink. Numbers
    /// go to analytics as long and to app events as int, and the analytics game-over event carries
    /// its level under two keys, level and Level.
    /// </summary>
    public static TheoryData<string, RecordedEvent, RecordedEvent> Sends => new()
    {
        {
            "level",
            new RecordedEvent("analytics", "level_up", new[] { new AnalyticsParameter("level", 7L) }),
            new RecordedEvent("appEvents", "LevelUp", new[] { new AnalyticsParameter("Value", 7) })
        },
        {
            "character",
            new RecordedEvent("analytics", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Char3") }),
            new RecordedEvent("appEvents", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Char3") })
        },
        {
            "gameOver",
            new RecordedEvent("analytics", "GameOver", new[] { new AnalyticsParameter("level", 12L), new AnalyticsParameter("Level", 12L) }),
            new RecordedEvent("appEvents", "GameOver", new[] { new AnalyticsParameter("Level", 12) })
        },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void EachSendReachesTheAnalyticsServiceFirstThenTheAppEventsServiceWithItsOwnTypes(string send, RecordedEvent analytics, RecordedEvent appEvents)
    {
        var recorder = new EventRecorder();
        var game = TestGame.Started(FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) });
        var events = game.scene.Found("EventManager").Part<EventManager>();
        // Starting the game may already have recorded events, so only those after this count are
        // judged.
        var before = recorder.Events.Count;

        switch (send)
        {
            case "level": events.SendLevelCompletedLog(7); break;
            case "character": events.SendCharacterBuyLog("Char3"); break;
            // The gameOver row lands here, as would any new key without a case of its own.
            default: events.SendGameOverLog(12); break;
        }

        var sent = recorder.Events.Skip(before).ToArray();
        Assert.Equal(2, sent.Length);
        AssertSame(analytics, sent[0]);
        AssertSame(appEvents, sent[1]);
    }

    [Fact]
    public void EachSlideOfTheLevelRowSendsOneEventToEachSinkAnalyticsFirst()
    {
        var recorder = new EventRecorder();
        var game = TestGame.Started(FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) });

        // Ten kills must not send a level event; the eleventh sends level 1. Another eleven send
        // level 2, so 22 kills give two slides and, with two sinks, four events.
        game.KillEnemies(10);
        Assert.DoesNotContain(recorder.Events, e => e.name is "level_up" or "LevelUp");
        game.KillEnemies(1);
        game.KillEnemies(11);

        var levels = recorder.Events.Where(e => e.name is "level_up" or "LevelUp").ToArray();
        Assert.Equal(4, levels.Length);
        AssertSame(new RecordedEvent("analytics", "level_up", new[] { new AnalyticsParameter("level", 1L) }), levels[0]);
        AssertSame(new RecordedEvent("appEvents", "LevelUp", new[] { new AnalyticsParameter("Value", 1) }), levels[1]);
        AssertSame(new RecordedEvent("analytics", "level_up", new[] { new AnalyticsParameter("level", 2L) }), levels[2]);
        AssertSame(new RecordedEvent("appEvents", "LevelUp", new[] { new AnalyticsParameter("Value", 2) }), levels[3]);
    }

    [Fact]
    public void UnlockingAUnitSendsOneEventToEachSinkAndUpgradingItSendsNone()
    {
        var recorder = new EventRecorder();
        var services = FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) };
        // The unit starts at level 0, so the first purchase unlocks it and the next two are
        // upgrades. Only the unlock may send, which makes two events for three purchases.
        var game = UnitActions.StartedWithUnitLevels(new[] { 0 }, coins: 100000f, balance: UnitActions.OneUnit(unitID: 102), services: services);

        Assert.True(game.BuyUnit(0));
        Assert.True(game.BuyUnit(0));
        Assert.True(game.BuyUnit(0));

        var buys = recorder.Events.Where(e => e.name == "BuyCharacter").ToArray();
        Assert.Equal(2, buys.Length);
        // The name sent is Char followed by the unit's id, here 102, and not its place in the
        // list, which is 0.
        AssertSame(new RecordedEvent("analytics", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Char102") }), buys[0]);
        AssertSame(new RecordedEvent("appEvents", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Char102") }), buys[1]);
    }

    [Fact]
    public void UnlockingTheCriticalChanceSendsOneEventToEachSinkAndTheOtherPowersSendNone()
    {
        var recorder = new EventRecorder();
        var services = FakeServices.All() with { analytics = new RecordingAnalytics(recorder), appEvents = new RecordingAppEvents(recorder) };
        // Coins and clicker level are set high so that all five purchases succeed; a refused one
        // would prove nothing about events.
        var game = PlayerActions.StartedFromRecord(coins: 1e12f, clickerLevel: 200, services: services);

        Assert.True(game.BuyPower("CriticalChange"));
        Assert.True(game.BuyPower("CriticalChange"));
        Assert.True(game.BuyPower("AutoClick"));
        Assert.True(game.BuyPower("CoinRain"));
        Assert.True(game.BuyPower("SpeedBonus"));

        // Powers share the BuyCharacter event with units, so an event sent for any of the other
        // three powers would raise this count above two.
        var buys = recorder.Events.Where(e => e.name == "BuyCharacter").ToArray();
        Assert.Equal(2, buys.Length);
        // The event carries the text Critical Chance, while the game itself knows the power by the
        // key CriticalChange.
        AssertSame(new RecordedEvent("analytics", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Critical Chance") }), buys[0]);
        AssertSame(new RecordedEvent("appEvents", "BuyCharacter", new[] { new AnalyticsParameter("CharacterType", "Critical Chance") }), buys[1]);
    }

    /// <summary>
    /// The parameters are compared before the loop, so both lists have the same length by the time
    /// they are indexed together.
    /// </summary>
    internal static void AssertSame(RecordedEvent expected, RecordedEvent actual)
    {
        Assert.Equal(expected.sink, actual.sink);
        Assert.Equal(expected.name, actual.name);
        Assert.Equal(expected.parameters, actual.parameters);
        for (var i = 0; i < expected.parameters.Count; i++)
        {
            // Equal values of different types (7 and 7L) must not pass for each other.
            Assert.Equal(expected.parameters[i].value.GetType(), actual.parameters[i].value.GetType());
        }
    }
}
