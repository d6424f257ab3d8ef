/*
 * Checks the row of set markers: which numbers stand where, how the row slides when a set ends,
 * and what is logged and reported. Games start from a recorded counter with a clicker strong
 * enough to kill quickly. KillUntilNewSet stops once the set changes, which lets a test look at
 * the slide midway; ReachNextSet also waits the slide out, which MarkerNumbers needs because it
 * throws on a marker between two places.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Core;

public sealed class LevelMarkerTests
{
    /// <summary>A clicker this strong kills anything of the first sets with one tap.</summary>
    private const int strongClicker = 60;

    /// <summary>
    /// The waits in these tests are built on this, so it must not fall below the time the row
    /// really takes to slide.
    /// </summary>
    private const float slideSeconds = 0.5f;

    /// <summary>
    /// Where the markers stand after a start at a counter and some new sets. Places: the exit
    /// point left of the screen, then slots 1 to 4; slot 2 is the current set.
    /// </summary>
    public static TheoryData<int, int, string, string?[]> Rows => new()
    {
        // A new game: no earlier set to show, the marker for slot 1 waits out of sight.
        { 0, 0, "0/10", new[] { "4", null, "1", "2", "3" } },
        { 0, 1, "0/10", new[] { null, "1", "2", "3", "4" } },
        { 0, 2, "0/10", new[] { null, "2", "3", "4", "5" } },
        { 11, 0, "0/10", new[] { null, "1", "2", "3", "4" } },
        { 11, 1, "0/10", new[] { null, "2", "3", "4", "5" } },
        { 22, 0, "0/10", new[] { null, "2", "3", "4", "5" } },
        { 40, 0, "7/10", new[] { null, "3", "4", "5", "6" } },
        { 40, 1, "0/10", new[] { null, "4", "5", "6", "7" } },
        { 40, 2, "0/10", new[] { null, "5", "6", "7", "8" } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void MarkersShowTheSetsAroundTheCurrentOne(int startCounter, int newSets, string positionText, string?[] row)
    {
        var game = PlayerActions.StartedFromRecord(enemyLevel: startCounter, clickerLevel: strongClicker);

        for (var i = 0; i < newSets; i++)
        {
            ReachNextSet(game);
        }

        // Counter 40 is 3 x 11 + 7: set 3, shown as "4" in slot 2, with position text 7/10.
        Assert.Equal(row, game.MarkerNumbers());
        Assert.Equal(positionText, game.PositionText());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AfterARestartTheRowReadsAsItDidWhenThePlayerLeft(int sets)
    {
        var played = PlayerActions.StartedFromRecord(clickerLevel: strongClicker);
        for (var i = 0; i < sets; i++)
        {
            ReachNextSet(played);
        }
        var leftAt = played.Hub().levelEnemy;
        var whenLeft = played.MarkerNumbers();
        // Plays one set further so that the resumed game can be compared after a slide as well,
        // not only as it stands at the start.
        ReachNextSet(played);
        var oneSetOn = played.MarkerNumbers();

        // One scene at a time: the resumed game starts once the played one is done with.
        var resumed = PlayerActions.StartedFromRecord(enemyLevel: leftAt, clickerLevel: strongClicker);

        Assert.Equal(whenLeft, resumed.MarkerNumbers());
        ReachNextSet(resumed);
        Assert.Equal(oneSetOn, resumed.MarkerNumbers());
    }

    [Fact]
    public void EachNewSetSlidesTheRowOnceAndReportsTheSet()
    {
        var recorder = new EventRecorder();
        var game = PlayerActions.StartedFromRecord(enemyLevel: 40, clickerLevel: strongClicker,
            services: FakeServices.All() with { analytics = new RecordingAnalytics(recorder) });
        // Starting inside a set must not report it; only reaching a new one does.
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("LEVEL : ", StringComparison.Ordinal));

        ReachNextSet(game);
        ReachNextSet(game);

        // The log counts sets from 0, so the set that the marker shows as 5 is logged as 4.
        Assert.Equal(new[] { "LEVEL : 4", "LEVEL : 5" }, game.LogLines.Where(l => l.StartsWith("LEVEL : ", StringComparison.Ordinal)));
        var levels = recorder.Events.Where(e => e.name == "level_up").Select(e => e.parameters[0].value).ToArray();
        // The expected values are longs because boxed numbers are equal only when their types
        // match too.
        Assert.Equal(new object[] { 4L, 5L }, levels);
    }

    [Fact]
    public void TheMarkerInSlotOneLeavesByTheExitAndComesBackAtTheFarEndOnlyWhenItArrives()
    {
        var game = PlayerActions.StartedFromRecord(enemyLevel: 40, clickerLevel: strongClicker);
        var row = game.LevelRow();
        // At the start the first child is the marker in slot 1, showing 3.
        var leaving = row.levelObjects.GetChild(0);
        var exitX = row.positions[0].position.X;
        var slotOneX = row.positions[1].position.X;

        KillUntilNewSet(game);
        game.AdvanceSeconds(slideSeconds / 2f);

        Assert.InRange(leaving.position.X, exitX + 0.01f, slotOneX - 0.01f);
        // The marker already has the name of its coming slot, 4, but keeps its old number until it
        // is out of sight; otherwise the player would see it change on the way out.
        Assert.Equal("4", leaving.gameObject.name);
        Assert.Equal("3", leaving.GetChild(1).gameObject.Part<Label>().text);

        game.AdvanceSeconds(slideSeconds / 2f + 0.05f);

        // Having reached the exit, it is moved to slot 4 and shows 7, the last of 4, 5, 6, 7.
        Assert.Equal(row.positions[4].position, leaving.position);
        Assert.Equal("7", leaving.GetChild(1).gameObject.Part<Label>().text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUpArrowSlidesOnceMoreOnlyInDevelopmentMode(bool developmentMode)
    {
        var game = PlayerActions.StartedFromRecord(enemyLevel: 40, clickerLevel: strongClicker,
            services: FakeServices.All() with { developmentMode = developmentMode });

        game.SendKey(Key.UpArrow);
        game.AdvanceSeconds(slideSeconds + 0.05f);

        if (!developmentMode)
        {
            Assert.DoesNotContain("LEVEL : 3", game.LogLines);
            Assert.Equal(new[] { null, "3", "4", "5", "6" }, game.MarkerNumbers());
            return;
        }
        // The extra slide keeps the set index, so the marker coming in repeats the next number.
        Assert.Contains("LEVEL : 3", game.LogLines);
        Assert.Equal(new[] { null, "4", "5", "6", "6" }, game.MarkerNumbers());
        // The next real set is still reported as 4, so the extra slide has not shifted the count.
        ReachNextSet(game);
        Assert.Contains("LEVEL : 4", game.LogLines);
    }

    private static void KillUntilNewSet(HeadlessHost game)
    {
        var hub = game.Hub();
        var set = hub.levelEnemy / GameManager.enemiesPerSet;
        // Ends only because kills advance levelEnemy, so it must not run in freeze mode, where the
        // counter stays put. From 40 it takes four kills, the boss at 43 included, to reach 44.
        while (hub.levelEnemy / GameManager.enemiesPerSet == set)
        {
            game.KillEnemy();
        }
    }

    private static void ReachNextSet(HeadlessHost game)
    {
        KillUntilNewSet(game);
        // The extra 0.05 s makes sure that the last frame of the slide has passed and the markers
        // stand in their slots.
        game.AdvanceSeconds(slideSeconds + 0.05f);
    }
}
