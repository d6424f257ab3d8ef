/*
 * Tests save import, export and backup inside the test process, from raw bytes up to a running
 * game. Records come from games that are really started and closed, and the bad cases are mostly
 * made by editing that text. SaveTransfer.Check judges the bytes against the shape of a fresh
 * record, SaveImporter.Import adds the store and the backup folder, and DesktopCommands adds the
 * running game and its banner. The rule checked throughout is that a refused save changes nothing,
 * while an accepted one first sets the replaced save aside.
 */
using System.Text;
using Tollywick.Desktop;
using Tollywick.Platform;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Desktop.Saves;

public sealed class SaveTransferTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tollywick-transfer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The record a brand-new game writes: the shape every import is held to.</summary>
    private static string FreshRecord()
    {
        // Starting and quitting without playing is enough, since closing writes the record. The
        // helper is static because theory data is built before there is a test instance.
        var store = new MemorySettingsStore();
        TestGame.Started(store.With()).scene.Quit();
        return store.GetString(GameDataController.dataKey);
    }

    /// <summary>A game played a little: coins and gems earned, then closed (which saves).</summary>
    private static string PlayedRecord(float coins, int gems)
    {
        var store = new MemorySettingsStore();
        var host = TestGame.Started(store.With());
        using (host.scene.Enter())
        {
            GameManager.instance.AddExtraCoin(coins);
            GameManager.instance.AddExtraGem(gems);
        }
        host.scene.Quit();
        return store.GetString(GameDataController.dataKey);
    }

    /// <summary>The record with one more entry in a list, still a well-formed record.</summary>
    private static string WithOneMore(string record, string member)
    {
        // powerUpStates takes a boolean entry; the other lists this is used on take numbers.
        var entry = member == "powerUpStates" ? "false" : "0";
        // An empty list needs its own replacement: putting "0," in front of nothing would give
        // [0,], which is not valid JSON. So [] becomes [0], while [3] becomes [0,3].
        var empty = "\"" + member + "\":[]";
        return record.Contains(empty, StringComparison.Ordinal)
            ? record.Replace(empty, "\"" + member + "\":[" + entry + "]", StringComparison.Ordinal)
            : record.Replace("\"" + member + "\":[", "\"" + member + "\":[" + entry + ",", StringComparison.Ordinal);
    }

    public static TheoryData<string, byte[]> Hostile()
    {
        var fresh = FreshRecord();
        // The edits match the exact text the game writes, such as "totalCoin":0. If that text
        // changed, Replace would do nothing, the offer would stay sound and the case would fail as
        // imported. The extra power goes into all four power lists, so their lengths still agree
        // and the count alone is wrong. The oversized case is a sound record followed by spaces,
        // which JSON allows, so size is its one fault.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not text", [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B] },
            { "binary noise", Enumerable.Range(0, 600).Select(i => (byte)(i * 37 % 256)).ToArray() },
            { "not JSON", Encoding.UTF8.GetBytes("my save, honest") },
            { "a JSON list", Encoding.UTF8.GetBytes("[" + fresh + "]") },
            { "a member missing", Encoding.UTF8.GetBytes(fresh.Replace("\"totalGem\":0,", "", StringComparison.Ordinal)) },
            { "coins as text", Encoding.UTF8.GetBytes(SaveActions.RecordJson().Replace("\"totalCoin\":0", "\"totalCoin\":\"lots\"", StringComparison.Ordinal)) },
            { "negative coins", Encoding.UTF8.GetBytes(fresh.Replace("\"totalCoin\":0", "\"totalCoin\":-100", StringComparison.Ordinal)) },
            { "endless coins", Encoding.UTF8.GetBytes(fresh.Replace("\"totalCoin\":0", "\"totalCoin\":\"Infinity\"", StringComparison.Ordinal)) },
            { "a clicker level no price can reach", Encoding.UTF8.GetBytes(fresh.Replace("\"clickerLevel\":1", "\"clickerLevel\":2147483647", StringComparison.Ordinal)) },
            { "a power more than the game has", Encoding.UTF8.GetBytes(WithOneMore(WithOneMore(WithOneMore(WithOneMore(fresh, "powerUpStates"), "powerUpLevels"), "powerUpDurations"), "powerUpCooldowns")) },
            { "a ruffkin more than the game has", Encoding.UTF8.GetBytes(WithOneMore(fresh, "buildLevels")) },
            { "nested without end", Encoding.UTF8.GetBytes(new string('[', 100_000) + new string(']', 100_000)) },
            { "far too large", Encoding.UTF8.GetBytes(fresh + new string(' ', SaveTransfer.maxBytes)) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void ADamagedOrHostileSaveIsRefusedAndChangesNothing(string what, byte[] offered)
    {
        // The store starts with a played save of 500 coins, so an import that went through would
        // be visible in the record.
        var store = new MemorySettingsStore();
        var mine = PlayedRecord(500f, 3);
        store.StoreRecord(mine);

        var result = SaveImporter.Import(offered, "x.json", store, SaveImporter.ShapeOf(FreshRecord()), folder, DateTime.UtcNow);

        Assert.False(result.Done, what + " was imported");
        // An extra power or ruffkin is still well formed, so the refusal has to put it down to a
        // different version of the game.
        if (what.Contains("more than the game has", StringComparison.Ordinal))
        {
            Assert.Contains("different version", result.Detail);
        }

        Assert.Contains("Nothing was changed", result.Detail);
        Assert.Equal(mine, store.GetString(GameDataController.dataKey));
        // No backup folder may appear, which means the offer is judged before the old save is
        // copied.
        Assert.False(Directory.Exists(Path.Combine(folder, SaveTransfer.backupFolderName)), "a backup was made for a refused import");
    }

    public static TheoryData<string, string, string> Refusals()
    {
        var fresh = FreshRecord();
        return new TheoryData<string, string, string>
        {
            { "an empty record", "{}", "it has no saved game in it: no coins, level, gems" },
            { "a record of something else", "{\"name\":\"my notes\"}", "no saved game in it" },
            { "gems missing", fresh.Replace("\"totalGem\":0,", "", StringComparison.Ordinal), "it is not a whole save: it has no gems" },
            { "gems and level missing", fresh.Replace("\"totalGem\":0,", "", StringComparison.Ordinal).Replace("\"enemyLevel\":0,", "", StringComparison.Ordinal), "it has no gems or level" },
            { "coins as text", fresh.Replace("\"totalCoin\":0", "\"totalCoin\":\"lots\"", StringComparison.Ordinal), "its coins should be a number" },
            { "a level past counting", fresh.Replace("\"enemyLevel\":0", "\"enemyLevel\":1e40", StringComparison.Ordinal), "its level should be a whole number" },
            { "a ruffkin level as text", fresh.Replace("\"buildLevels\":[", "\"buildLevels\":[\"x\",", StringComparison.Ordinal), "its ruffkin levels should be a list of whole numbers" },
            { "not JSON", "my save, honest", "a save is JSON text, and this goes wrong on line 1" },
            { "cut short", "{\n\"totalCoin\":", "goes wrong on line 2" },
        };
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusalIsInTheGamesWordsNotTheJsonLibrarys(string what, string offered, string said)
    {
        var check = SaveTransfer.Check(Encoding.UTF8.GetBytes(offered), SaveImporter.ShapeOf(FreshRecord()));

        Assert.False(check.Accepted, what);
        Assert.Contains(said, check.Refusal);
        // These are fragments of System.Text.Json's exception messages and of a .NET type name,
        // which would show that an exception's text had been passed straight to the player.
        foreach (var libraryWords in new[] { "JSON deserialization", "Tollywick.GameData", "LineNumber", "BytePosition", "$." })
        {
            Assert.DoesNotContain(libraryWords, check.Refusal);
        }
    }

    /// <summary>Every member the game writes has the player's name for it, so a record lacking it says which.</summary>
    [Fact]
    public void EveryMemberOfASaveIsNamedInTheGamesWordsWhenItIsMissing()
    {
        var parsed = System.Text.Json.Nodes.JsonNode.Parse(FreshRecord());
        Assert.NotNull(parsed);
        var fresh = parsed.AsObject();
        // The members are found by reflection, so a newly required field of GameData is tested
        // without touching this code. It fails here until it has a player's name.
        var required = typeof(GameData).GetFields().Where(f => f.IsDefined(typeof(System.Text.Json.Serialization.JsonRequiredAttribute), false)).ToArray();
        // With no fields found, the loop below would pass without checking anything.
        Assert.NotEmpty(required);
        foreach (var field in required)
        {
            // A fresh copy each time keeps the record lacking just one member.
            var lacking = fresh.DeepClone().AsObject();
            // Remove returns false for an unknown name, so this also checks that the field is
            // saved under its own name.
            Assert.True(lacking.Remove(field.Name), field.Name);
            var check = SaveTransfer.Check(Encoding.UTF8.GetBytes(lacking.ToJsonString()), SaveImporter.ShapeOf(FreshRecord()));
            Assert.StartsWith("it is not a whole save: it has no ", check.Refusal);
            Assert.DoesNotContain(field.Name, check.Refusal);
        }
    }

    /// <summary>
    /// Levels are stored from zero and shown from one, so 41 reads as level 42, and int.MaxValue
    /// must read as 2147483648 without overflowing. Amounts are shortened to one decimal: 1234 is
    /// 1.2k, and 1125899906842624 is 1.1q. Past the largest amount shown, the text says "over
    /// 999.9q".
    /// </summary>
    public static TheoryData<int, float, float, string> Described => new()
    {
        { 0, 0f, 0f, "level 1, 0 coins, 0 gems" },
        { 41, 1234f, 7f, "level 42, 1.2k coins, 7 gems" },
        { int.MaxValue, 3.4e38f, 3.4e38f, "level 2147483648, over 999.9q coins, over 999.9q gems" },
        { 5, 1125899906842624f, 2.5e9f, "level 6, 1.1q coins, 2.5b gems" },
    };

    [Theory]
    [MemberData(nameof(Described))]
    public void ASaveIsDescribedAsTheGameShowsItsAmountsEvenPastWhatItsCountersShow(int enemyLevel, float coins, float gems, string described)
    {
        // The culture is fixed so that the decimal separator is a point whatever machine the test
        // runs on.
        Tollywick.Tests.Core.PlayerCulture.With(System.Globalization.CultureInfo.InvariantCulture, () =>
            Assert.Equal(described, SaveTransfer.Describe(new GameData { enemyLevel = enemyLevel, totalCoin = coins, totalGem = gems })));
    }

    [Fact]
    public void AnExportedSavePlaysOnAnotherMachineAndTheOldOneIsKept()
    {
        var exported = PlayedRecord(1234f, 7);
        var other = new MemorySettingsStore();
        var theirs = PlayedRecord(10f, 1);
        other.StoreRecord(theirs);

        // Exports may pass through editors and mail: a byte-order mark and line breaks are fine.
        var offered = Encoding.UTF8.GetBytes("\uFEFF" + exported + "\r\n");
        var result = SaveImporter.Import(offered, "from the clipboard", other, SaveImporter.ShapeOf(FreshRecord()), folder, DateTime.UtcNow);

        Assert.True(result.Done, result.ToString());
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(folder, SaveTransfer.backupFolderName)));
        // The backup is the replaced record, character for character, and the result must tell the
        // player where it is.
        Assert.Equal(theirs, File.ReadAllText(backup));
        Assert.Contains(backup, result.Detail);
        // The values are read from a game restarted on the store, so the imported record has to
        // load and not merely be stored.
        var hub = other.Restart().scene.Registered<GameManager>();
        Assert.Equal(1234f, hub.totalCoin);
        Assert.Equal(7, hub.gemCount);
    }

    [Fact]
    public void OnlyTheNewestBackupsAreKept()
    {
        // Fixed times one minute apart make the age of each backup certain. Five more than the
        // limit are made, so numbers 0 to 4 must go.
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < SaveTransfer.backupsKept + 5; i++)
        {
            SaveTransfer.Backup(folder, "{\"n\":" + i + "}", start.AddMinutes(i));
        }

        // The texts are collected into a set, so the count below also proves that the kept backups
        // all differ.
        var kept = Directory.GetFiles(Path.Combine(folder, SaveTransfer.backupFolderName)).Select(File.ReadAllText).ToHashSet();
        Assert.Equal(SaveTransfer.backupsKept, kept.Count);
        Assert.Contains("{\"n\":" + (SaveTransfer.backupsKept + 4) + "}", kept);
        Assert.DoesNotContain("{\"n\":0}", kept);
    }

    [Fact]
    public void ADroppedFileReplacesTheRunningGameOnlyWhenItIsSoundAndOfferedTwice()
    {
        var sound = Path.Combine(folder, "sound.json");
        File.WriteAllText(sound, PlayedRecord(999f, 2));
        var hostile = Path.Combine(folder, "hostile.json");
        File.WriteAllText(hostile, SaveActions.RecordJson(coins: -1f));

        // The log lives in the temporary folder and is closed when the method ends, before Dispose
        // deletes that folder.
        using var log = new FileLog(Path.Combine(folder, "test.log"));
        var game = new DesktopGame(folder, log, new SilentAudioOutput(), developmentMode: false);
        var banner = new MessageBanner();
        // These commands are the save's; none of them reaches the window, so there is none.
        var commands = new DesktopCommands(game, null!, banner, log);
        // These 42 coins are earned in the running game and the test never closes it, so finding
        // them in the backup later shows that the import kept the live state.
        using (game.Scene.Enter())
        {
            GameManager.instance.AddExtraCoin(42f);
        }
        // Keeping the scene object lets the test tell by identity whether the game was replaced,
        // whatever the coins say.
        var before = game.Scene;

        // The offer with -1 coins is refused at once, so it does not count as the first of the two
        // offers.
        commands.ImportFile(hostile);
        Assert.Same(before, game.Scene);
        Assert.Equal("Save not imported", banner.Title);
        Assert.Equal(42f, game.Scene.Registered<GameManager>().totalCoin);

        // A sound save is asked about first; only offering it again replaces the game.
        commands.ImportFile(sound);
        Assert.Equal("Replace your game?", banner.Title);
        Assert.Same(before, game.Scene);
        Assert.Equal(42f, game.Scene.Registered<GameManager>().totalCoin);
        commands.ImportFile(sound);
        Assert.Equal("Save imported", banner.Title);
        // The second offer starts a new scene from the imported record, so anything still holding
        // the old scene would be looking at the replaced game.
        Assert.NotSame(before, game.Scene);
        Assert.Equal(999f, game.Scene.Registered<GameManager>().totalCoin);
        // The game that was running is the one kept aside.
        var backup = Assert.Single(Directory.GetFiles(Path.Combine(folder, SaveTransfer.backupFolderName)));
        Assert.Contains("\"totalCoin\":42", File.ReadAllText(backup));
    }
}
