/*
 * Puts damaged, odd or missing settings files on disk by hand, opens FileSettingsStore on them and
 * checks what can be read, what was logged and what is left in the folder. Damage to the whole
 * file must lead to a numbered backup, while a single value the store cannot take must cost only
 * that setting. SettingsWith builds the file text around a sound save record, and RawMember reads
 * one member back without going through the store. The remaining tests cover a value too long to
 * write, a link in place of the temporary file, and line breaks in logged names.
 */
using System.Text;
using System.Text.Json;
using Tollywick.Platform;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Platform.Store;

/// <summary>Settings files as a broken disk, an editor, a kill or a stranger leaves them, read by the real store.</summary>
public sealed class DamagedSettingsFileTests : IDisposable
{
    /// <summary>
    /// The two records differ in coins and enemy level, so comparing the text tells which backup
    /// was restored.
    /// </summary>
    private static readonly string record = SaveActions.RecordJson(coins: 500f, enemyLevel: 37, clickerLevel: 4);
    private static readonly string olderRecord = SaveActions.RecordJson(coins: 400f, enemyLevel: 36, clickerLevel: 4);

    private readonly string dir = Directory.CreateTempSubdirectory("tollywick-damaged-").FullName;

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A settings file holding the record and whatever else is given, as JSON members.</summary>
    private static string SettingsWith(string members) =>
        "{\"Data\": " + JsonSerializer.Serialize(record) + (members.Length > 0 ? ", " + members : "") + "}";

    /// <summary>
    /// The second value picks the case in the switch below. "missing" has no case there, so no main
    /// file is written for it.
    /// </summary>
    public static TheoryData<string, string, int> Damaged => new()
    {
        // what, the damage, how many damaged files are kept aside afterwards
        { "an invalid UTF-8 byte", "bad byte", 1 },
        { "a folder in its place", "folder", 1 },
        { "cut short by a broken disk", "cut", 1 },
        { "missing, as a kill during an earlier recovery left it", "missing", 0 },
        { "missing, with the damaged file already kept aside", "missing, kept aside", 1 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AMainFileThatCannotBeReadGivesWayToTheNewestReadableBackup(string what, string damage, int keptAside)
    {
        // Backup 1 is cut short and must be passed over, and backup 3 is readable but older, so
        // only backup 2 gives the expected record.
        File.WriteAllText(FileSettingsStore.BackupPath(FilePath, 1), "{\"Data\": \"not");
        File.WriteAllBytes(FileSettingsStore.BackupPath(FilePath, 2), SettingsFileFormat.Serialize(new Dictionary<string, StoredValue> { ["Data"] = StoredValue.Of(record) }));
        File.WriteAllBytes(FileSettingsStore.BackupPath(FilePath, 3), SettingsFileFormat.Serialize(new Dictionary<string, StoredValue> { ["Data"] = StoredValue.Of(olderRecord) }));
        switch (damage)
        {
            case "bad byte":
                // In the text of an unrelated setting: the JSON around it is whole.
                var bytes = Encoding.UTF8.GetBytes(SettingsWith("\"Name\": \"a#b\""));
                // The byte 0xFF never occurs in UTF-8, so the text is invalid although the JSON
                // punctuation is intact. The last '#' is the one in Name, which stands after the
                // record, whatever the record holds.
                bytes[Array.LastIndexOf(bytes, (byte)'#')] = 0xFF;
                File.WriteAllBytes(FilePath, bytes);
                break;
            case "folder":
                // A folder cannot be read as a file, and it is put aside as a folder; this is why
                // the count at the end uses GetFileSystemEntries and not GetFiles.
                Directory.CreateDirectory(FilePath);
                break;
            case "cut":
                // The text before the value takes 9 characters, so 21 characters of the serialized
                // record remain and the closing brace is gone.
                File.WriteAllText(FilePath, SettingsWith("")[..30]);
                break;
            case "missing, kept aside":
                // Stands for an earlier recovery that stopped halfway. The expected count of 1
                // means that this copy is neither removed nor joined by another.
                File.WriteAllText(FilePath + ".corrupt-20260101000000", SettingsWith("")[..30]);
                break;
        }
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);

        // Assert.True is used because it takes a message, so a failure names the row.
        Assert.True(record == store.GetString("Data"), what);
        var line = Assert.Single(log.Lines);
        Assert.Contains(FileSettingsStore.BackupPath(FilePath, 2), line);
        // The backup is in place at once: the next start reads the main file without a word...
        var again = new MemoryLog();
        Assert.Equal(record, new FileSettingsStore(FilePath, again).GetString("Data"));
        Assert.Empty(again.Lines);
        // ...and the damaged file is kept, not thrown away.
        Assert.Equal(keptAside, Directory.GetFileSystemEntries(dir, "settings.json.corrupt-*").Length);
    }

    [Fact]
    public void AMissingMainFileWithNoReadableBackupStartsCleanWithOneLine()
    {
        File.WriteAllText(FileSettingsStore.BackupPath(FilePath, 1), "{");
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);

        Assert.False(store.HasKey("Data"));
        Assert.Contains("no backup could be read", Assert.Single(log.Lines));
        // The backup that could not be read must stay on disk as it was, even though the game
        // starts without it.
        Assert.Equal("{", File.ReadAllText(FileSettingsStore.BackupPath(FilePath, 1)));
    }

    /// <summary>
    /// The record is intact in each row, and the third value names the one setting the store must
    /// refuse. 3000000000, for example, is well-formed JSON but lies above the int limit of
    /// 2147483647. The last row has nothing to refuse, only a mark before the opening brace.
    /// </summary>
    public static TheoryData<string, string, string?> Odd => new()
    {
        // what, the file's text, the odd setting (null: none)
        { "a sound switch with a fraction", SettingsWith("\"Sound\": 1.5, \"Haptic\": 1"), "Sound" },
        { "a music switch as a boolean", SettingsWith("\"Music\": true"), "Music" },
        { "a tutorial state of null", SettingsWith("\"TutorialState\": null"), "TutorialState" },
        { "a gem count beyond any int", SettingsWith("\"GemCount\": 3000000000"), "GemCount" },
        { "an unknown setting holding a float", SettingsWith("\"Zoom\": 2.25"), "Zoom" },
        { "an unknown setting holding a list", SettingsWith("\"Friends\": [1, {\"a\": [true, null]}, \"b\"]"), "Friends" },
        { "a string that is half a surrogate pair", SettingsWith("\"Name\": \"\\ud800\""), "Name" },
        { "a byte order mark", "\uFEFF" + SettingsWith("\"Haptic\": 1"), null },
    };

    [Theory]
    [MemberData(nameof(Odd))]
    public void OneOddSettingCountsAsAbsentAndKeepsEverythingElse(string what, string text, string? odd)
    {
        File.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(text));
        // Taken before the store opens the file, so that it can be compared with the text after a
        // save.
        var rawBefore = odd == null ? null : RawMember(File.ReadAllBytes(FilePath), odd);
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);

        Assert.True(record == store.GetString("Data"), what);
        Assert.Empty(Directory.GetFileSystemEntries(dir, "settings.json.corrupt-*"));
        if (odd == null)
        {
            Assert.Empty(log.Lines);
            return;
        }
        Assert.False(store.HasKey(odd));
        // The default of 7 comes back, so the odd value is not rounded or converted: 1.5 must not
        // turn into 1, nor true into 1.
        Assert.Equal(7, store.GetInt(odd, 7));
        Assert.Contains("\"" + odd + "\"", Assert.Single(log.Lines));
        // A save leaves the odd setting as it was, word for word.
        store.SetInt("Unrelated", 1);
        // The save of another key rewrites the file, so the store has to carry along the text of a
        // setting it could not use.
        Assert.Equal(rawBefore, RawMember(File.ReadAllBytes(FilePath), odd));
        // Once the game writes the setting itself, it is the game's again.
        store.SetInt(odd, 1);
        // Read through a new store, so the 1 must be on disk in place of the odd text that was
        // carried along until now.
        Assert.Equal(1, new FileSettingsStore(FilePath, new MemoryLog()).GetInt(odd));
    }

    [Fact]
    public void ASettingTooLongToBeWrittenBackIsLeftOutAndSavesGoOn()
    {
        using (var file = new FileStream(FilePath, FileMode.CreateNew))
        {
            // SettingsWith ends its text with a brace, and here that brace falls inside the open
            // string: the value of Huge starts with "}", and the closing quote and brace written
            // last complete the JSON.
            file.Write(Encoding.UTF8.GetBytes(SettingsWith("\"Huge\": \"")));
            var chunk = Encoding.ASCII.GetBytes(new string('x', 1 << 20));
            // Writing in pieces of 1 MiB avoids building the whole value in memory. The loop stops
            // once the count has passed the limit, so the value is too long by at most about one
            // piece.
            for (var written = 0L; written <= SettingsFileFormat.maxValueLength; written += chunk.Length)
            {
                file.Write(chunk);
            }
            file.Write("\"}"u8);
        }
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);
        store.SetInt("GemCount", 3);

        Assert.Equal(record, store.GetString("Data"));
        Assert.False(store.HasKey("Huge"));
        Assert.Contains("\"Huge\"", Assert.Single(log.Lines));
        var reread = new FileSettingsStore(FilePath, new MemoryLog());
        Assert.Equal(3, reread.GetInt("GemCount"));
        // The small size shows that the save dropped the huge value from the file and did not
        // merely hide it from HasKey.
        Assert.True(new FileInfo(FilePath).Length < 10_000);
    }

    [Fact]
    public void ALinkPlantedAsTheTemporaryFileIsNeverWrittenThrough()
    {
        var outside = Directory.CreateTempSubdirectory("tollywick-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim.txt");
            File.WriteAllText(victim, "mine");
            // If the store opened the temporary path for writing and followed the link, the
            // settings would land in victim.txt. The test wants that file untouched and the save
            // to succeed all the same.
            File.CreateSymbolicLink(FilePath + ".tmp", victim);

            var store = new FileSettingsStore(FilePath, new MemoryLog());
            store.SetInt("GemCount", 5);

            Assert.Equal("mine", File.ReadAllText(victim));
            Assert.Equal(5, new FileSettingsStore(FilePath, new MemoryLog()).GetInt("GemCount"));
        }
        finally
        {
            // This folder lies outside dir, so Dispose would not remove it.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void TheLineAboutADamagedFileStaysOneLineWhateverItsNameHolds()
    {
        var folder = Path.Combine(dir, "two\nlines");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings.json");
        // Line breaks can come in from two sides: the folder name in the path and the names of
        // settings. The main file is cut short, so backup 1 is read, where the escaped \r\n
        // becomes a real line break once the name is decoded.
        File.WriteAllText(path, "{\"a\n\": 1.5, \"b\": ");
        File.WriteAllText(FileSettingsStore.BackupPath(path, 1), "{\"odd\\r\\nname\": [1]}");
        var log = new MemoryLog();

        _ = new FileSettingsStore(path, log);

        // Two lines are due, as there are two things to report: the damaged main file and the odd
        // setting in the backup.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.DoesNotContain('\n', l));
        Assert.All(log.Lines, l => Assert.DoesNotContain('\r', l));
    }

    /// <summary>The JSON text of one member of a settings file, as it stands in the file.</summary>
    private static string RawMember(byte[] file, string name)
    {
        var text = file.AsSpan();
        // JsonDocument does not accept a byte order mark in a byte buffer, so its three bytes are
        // skipped first.
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }
        using var document = JsonDocument.Parse(text.ToArray());
        // The raw text keeps number forms and escapes as written, and needs no decoding of a lone
        // surrogate. GetProperty throws if the member is gone, so a lost setting fails the test.
        return document.RootElement.GetProperty(name).GetRawText();
    }
}
