/*
 * Follows FileSettingsStore through ordinary saves, the shifting of its backups, recovery from
 * damage and a path that cannot be written. A setter that changes a value writes the file at once
 * and the copy before it becomes backup 1, so the tests produce backups simply by setting values.
 * Results are read either through a second store, which may recover, or through GemsIn, which
 * parses one given file as it stands.
 */
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Store;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tollywick-store-").FullName;

    private string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndAKeyTakesTheTypeLastWritten()
    {
        var first = new FileSettingsStore(FilePath, new MemoryLog());
        first.SetInt("GemCount", 37);
        first.SetString("Data", "{\"totalCoin\":12.5}");
        first.SetInt("Music", 1);
        // From here on Music holds text only: asking for it as an integer yields the caller's
        // default, not the earlier 1.
        first.SetString("Music", "loud");

        var second = new FileSettingsStore(FilePath, new MemoryLog());
        Assert.Equal(37, second.GetInt("GemCount"));
        Assert.Equal("{\"totalCoin\":12.5}", second.GetString("Data"));
        Assert.Equal(5, second.GetInt("Music", 5));
        Assert.Equal("loud", second.GetString("Music"));
        Assert.False(second.HasKey("Sound"));
        Assert.Equal(1, second.GetInt("Sound", 1));
    }

    [Fact]
    public void AnInterruptedWriteLeavesTheOldFileReadable()
    {
        var store = new FileSettingsStore(FilePath, new MemoryLog());
        store.SetInt("GemCount", 5);
        // A write killed before its rename leaves only a half temporary file behind.
        File.WriteAllText(FilePath + ".tmp", "{\"GemCount\": 9");

        var reloaded = new FileSettingsStore(FilePath, new MemoryLog());
        Assert.Equal(5, reloaded.GetInt("GemCount"));
    }

    /// <summary>
    /// The texts fail in different ways: cut short, an array where an object is needed, control
    /// characters, and no content at all.
    /// </summary>
    [Theory]
    [InlineData("{\"GemCount\": 9")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    public void AnUnreadableFileWithNoBackupIsKeptAsideAndTheGameStartsCleanWithOneLine(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);

        Assert.False(store.HasKey("GemCount"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be read", line);
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void TheBackupsHoldTheLastFewCopiesNewestFirst()
    {
        var store = new FileSettingsStore(FilePath, new MemoryLog());
        // Six writes leave 6 in the main file, 5 in backup 1, 4 in backup 2 and so on, so backup i
        // holds 6 - i.
        for (var gems = 1; gems <= 6; gems++)
        {
            store.SetInt("GemCount", gems);
        }
        // Writing what is already there changes nothing on disk.
        store.SetInt("GemCount", 6);
        // Nothing has changed since the last write. Had this call or the setter above it shifted
        // the copies again, backup 1 would hold 6 and not 5.
        store.Save();

        Assert.Equal(6, GemsIn(FilePath));
        for (var i = 1; i <= FileSettingsStore.backupCount; i++)
        {
            Assert.Equal(6 - i, GemsIn(FileSettingsStore.BackupPath(FilePath, i)));
        }
        // The oldest copy must drop out when the limit is reached, not move on to a further
        // number.
        Assert.False(File.Exists(FileSettingsStore.BackupPath(FilePath, FileSettingsStore.backupCount + 1)));
    }

    [Fact]
    public void ADamagedFileFallsBackToTheNewestReadableBackupWithOneLine()
    {
        var store = new FileSettingsStore(FilePath, new MemoryLog());
        // After these three writes the main file holds 3, backup 1 holds 2 and backup 2 holds 1.
        // With the first two damaged below, 1 is the newest value left.
        store.SetInt("GemCount", 1);
        store.SetInt("GemCount", 2);
        store.SetInt("GemCount", 3);
        File.WriteAllText(FilePath, "{\"GemCount\": 3, \"Da");
        // An empty file counts as unreadable, so the search goes on to backup 2.
        File.WriteAllBytes(FileSettingsStore.BackupPath(FilePath, 1), Array.Empty<byte>());
        var log = new MemoryLog();

        var restored = new FileSettingsStore(FilePath, log);

        Assert.Equal(1, restored.GetInt("GemCount"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be read", line);
        Assert.Contains(FileSettingsStore.BackupPath(FilePath, 2), line);
        Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        // The main file is whole again at once, and the next start reads it without a word.
        var again = new MemoryLog();
        Assert.Equal(1, new FileSettingsStore(FilePath, again).GetInt("GemCount"));
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void AFileThatCannotBeWrittenLeavesTheGameRunningWithOneLineAndIsWrittenOnceItCanBe()
    {
        // A file where the folder should be: no write can succeed, whoever runs the test.
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "");
        var blockedPath = Path.Combine(blocker, "settings.json");
        var log = new MemoryLog();
        var store = new FileSettingsStore(blockedPath, log);

        store.SetInt("GemCount", 1);
        store.SetInt("GemCount", 2);
        // Two setters and a save fail, yet only one line may appear: a failure that goes on is not
        // reported each time.
        store.Save();

        // The values live on in memory although none has reached the disk.
        Assert.Equal(2, store.GetInt("GemCount"));
        Assert.Contains("could not be written", Assert.Single(log.Lines));

        // With the blocker gone, "blocked" does not exist at all, so the next save has to create
        // the folder before it can write.
        File.Delete(blocker);
        store.SetInt("GemCount", 3);
        Assert.Equal(3, GemsIn(blockedPath));
    }

    /// <summary>
    /// Goes round the store on purpose, so that no recovery from a backup can hide what this file
    /// holds.
    /// </summary>
    private static int GemsIn(string file) => SettingsFileFormat.Parse(File.ReadAllBytes(file))["GemCount"].intValue;
}
