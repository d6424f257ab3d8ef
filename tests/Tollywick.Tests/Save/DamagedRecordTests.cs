/*
 * Puts hand-made records into an in-memory store, starts a game on it and checks which ones are
 * refused and which are taken. Each test writes a value under GameDataController.dataKey, calls
 * Restart and then looks at the hub, the log and the store. A refused record leads to a new game,
 * and its value turns up under badDataKey, or under that key with a numbered suffix when a
 * different damaged record is already there. The two tables supply the cases, and their first
 * column only names the row when a check fails.
 */
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Xunit;

namespace Tollywick.Tests.Save;

public sealed class DamagedRecordTests
{
    /// <summary>
    /// Each row is a label and the stored text. The rows that call Replace depend on RecordJson
    /// writing its members without spaces and zero as a bare 0: Replace does nothing when its
    /// pattern is absent, so another format would leave a good record and fail the row. The very
    /// long member also sets the coins to -1, so that row is refused for its coins even if the long
    /// text itself is accepted.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "not JSON", "this is not a saved game" },
        { "cut short", SaveActions.RecordJson(coins: 50f)[..40] },
        { "empty", "" },
        { "null", "null" },
        { "an array", "[1,2,3]" },
        { "an empty object", "{}" },
        { "a member missing", SaveActions.RecordJson(coins: 50f).Replace(",\"buildLevels\":[]", "", StringComparison.Ordinal) },
        { "coins as text", SaveActions.RecordJson().Replace("\"totalCoin\":0", "\"totalCoin\":\"lots\"", StringComparison.Ordinal) },
        { "a level with a fraction", SaveActions.RecordJson().Replace("\"enemyLevel\":0", "\"enemyLevel\":2.5", StringComparison.Ordinal) },
        { "a list as a number", SaveActions.RecordJson(builds: "7") },
        { "a list of the wrong kind", SaveActions.RecordJson(states: "[1,0]") },
        { "a missing list", SaveActions.RecordJson(builds: "null") },
        { "a level beyond any int", SaveActions.RecordJson().Replace("\"enemyLevel\":0", "\"enemyLevel\":99999999999", StringComparison.Ordinal) },
        { "coins beyond any float", SaveActions.RecordJson().Replace("\"totalCoin\":0", "\"totalCoin\":1e39", StringComparison.Ordinal) },
        { "coins not a number", SaveActions.RecordJson().Replace("\"totalCoin\":0", "\"totalCoin\":\"NaN\"", StringComparison.Ordinal) },
        { "endless coins", SaveActions.RecordJson().Replace("\"totalCoin\":0", "\"totalCoin\":\"Infinity\"", StringComparison.Ordinal) },
        { "negative coins", SaveActions.RecordJson(coins: -5f) },
        { "negative gems", SaveActions.RecordJson(gems: -1f) },
        { "a negative level", SaveActions.RecordJson(enemyLevel: -3) },
        { "a negative clicker level", SaveActions.RecordJson(clickerLevel: -1) },
        { "a clicker level no price can reach", SaveActions.RecordJson(clickerLevel: int.MaxValue) },
        { "a unit level no price can reach", SaveActions.RecordJson(builds: "[1,2000000000]") },
        { "a negative unit level", SaveActions.RecordJson(builds: "[-4]") },
        { "a power level no price can reach", SaveActions.RecordJson(states: "[true]", levels: "[500]", durations: "[0]", cooldowns: "[0]") },
        { "a very long string", "\"" + new string('x', 2_000_000) + "\"" },
        { "a very long member", SaveActions.RecordJson().Replace("{", "{\"junk\":\"" + new string('y', 1_000_000) + "\",", StringComparison.Ordinal).Replace("\"totalCoin\":0", "\"totalCoin\":-1", StringComparison.Ordinal) },
        { "nested without end", new string('[', 5000) + new string(']', 5000) },
    };

    /// <summary>
    /// Clicker level 1 is also what many of these rows hold, so the copy under badDataKey and the
    /// log line are what prove the refusal for them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableRecordStartsANewGameAndIsKeptAsideWithOneLine(string what, string stored)
    {
        var store = new MemorySettingsStore();
        store.StoreRecord(stored);

        var game = store.Restart();
        // Two kills bring levelEnemy to 2 only when counting began at 0. Had the row with level -3
        // been applied, the count would not end there.
        game.KillEnemies(2);

        // Assert.True takes a message, so a failure names the row.
        Assert.True(game.Hub().clickLevel == 1, what);
        Assert.Equal(2, game.Hub().levelEnemy);
        Assert.Equal(stored, store.GetString(GameDataController.badDataKey));
        // Single fails on no matching line as well as on two, so the damage has to be reported
        // exactly once.
        Assert.Single(game.LogLines, l => l.Contains("could not be read", StringComparison.Ordinal));
        // The next save writes a good record; the damaged one stays where it was put.
        game.Quit();
        // The 2 comes from the kills made in the new game, so the save on quitting replaced the
        // damaged text under dataKey.
        Assert.Equal(2, store.SavedRecord().GetProperty("enemyLevel").GetInt32());
        Assert.Equal(stored, store.GetString(GameDataController.badDataKey));
    }

    /// <summary>
    /// The value under dataKey is an int here, not text, and it has to be kept with its type: 77 is
    /// read back through GetInt.
    /// </summary>
    [Fact]
    public void ARecordStoredAsANumberIsKeptAsideToo()
    {
        var store = new MemorySettingsStore();
        store.SetInt(GameDataController.dataKey, 77);

        var game = store.Restart();

        Assert.Equal(1, game.Hub().clickLevel);
        Assert.Equal(77, store.GetInt(GameDataController.badDataKey));
        // The test neither quits nor lets time pass, so no new record has taken the place of the
        // old one and the key must be gone.
        Assert.False(store.HasKey(GameDataController.dataKey));
    }

    [Fact]
    public void ASecondDamagedRecordIsKeptBesideTheFirst()
    {
        var store = new MemorySettingsStore();
        store.StoreRecord("first damaged record");
        store.Restart().Quit();
        // Quit has just saved a good record under dataKey, and this overwrites it. badDataKey is
        // already taken by the first text, so the second has to go to the ".2" key.
        store.StoreRecord("second damaged record");
        store.Restart().Quit();
        // The same damaged record found again (a start cut short before it was cleared) is not kept twice.
        store.StoreRecord("second damaged record");
        store.Restart().Quit();

        Assert.Equal("first damaged record", store.GetString(GameDataController.badDataKey));
        Assert.Equal("second damaged record", store.GetString(GameDataController.badDataKey + ".2"));
        Assert.False(store.HasKey(GameDataController.badDataKey + ".3"));
    }

    /// <summary>
    /// The third column is the amount of coins the record holds. Every row has clicker level 4,
    /// which a new game does not have, so that level shows the record was applied. 3e38 still fits
    /// a float, whose limit is about 3.4e38, while the 1e39 in the table of refused records does
    /// not. The second row lists the members in exactly the reverse of the usual order.
    /// </summary>
    public static TheoryData<string, string, float> Readable => new()
    {
        { "longer lists than the game has", SaveActions.RecordJson(coins: 8f, clickerLevel: 4, states: "[false,false,false,false,false,false]", levels: "[0,0,0,0,0,0]", durations: "[0,0,0,0,0,0]", cooldowns: "[0,0,0,0,0,0]", builds: "[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]"), 8f },
        { "members in another order and unknown ones", "{\"buildLevels\":[],\"powerUpCooldowns\":[],\"powerUpDurations\":[],\"powerUpLevels\":[],\"powerUpStates\":[],\"multiplePowerDuration\":0,\"clickerLevel\":4,\"enemyLevel\":2,\"totalGem\":1,\"totalCoin\":9,\"version\":3}", 9f },
        { "numbers in any JSON form", SaveActions.RecordJson(clickerLevel: 4).Replace("\"totalCoin\":0", "\"totalCoin\":9.0e0", StringComparison.Ordinal), 9f },
        { "huge but real coins", SaveActions.RecordJson(coins: 3e38f, clickerLevel: 4), 3e38f },
        { "a countdown caught just past zero", SaveActions.RecordJson(coins: 5f, multiplier: -0.01f, clickerLevel: 4), 5f },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void OddButHonestRecordsAreTakenAsTheyAre(string what, string stored, float coins)
    {
        var store = new MemorySettingsStore();
        store.StoreRecord(stored);

        var game = store.Restart();
        game.KillEnemies(1);

        // A kill was played first and may have added coins, so the stored amount is a lower bound
        // and not an exact match.
        Assert.True(game.Hub().totalCoin >= coins, what);
        Assert.Equal(4, game.Hub().clickLevel);
        Assert.False(store.HasKey(GameDataController.badDataKey));
        Assert.DoesNotContain(game.LogLines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }
}
