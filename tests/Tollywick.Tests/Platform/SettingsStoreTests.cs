/*
 * Runs FileSettingsStore against a real settings.json in a temporary folder. What was saved is
 * checked through a second store on the same path, which can know only what reached the disk.
 * xUnit makes a new instance for each test case, so each has its own folder, and Dispose removes
 * it.
 */
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform;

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
        // The string replaces the integer under the same key, so GetInt below falls back to its
        // default of 5, not to the old 1. Save is not called, so the setters themselves must
        // write.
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

        // A new store must go by the main file and pay no heed to the leftover with the 9 in it.
        var reloaded = new FileSettingsStore(FilePath, new MemoryLog());
        Assert.Equal(5, reloaded.GetInt("GemCount"));
    }

    [Theory]
    [InlineData("{\"GemCount\": 9")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"GemCount\": {\"nested\": true}}")]
    [InlineData("\u0000\u0001garbage")]
    public void AnUnreadableFileIsKeptAsideAndTheGameStartsCleanWithOneLine(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        var log = new MemoryLog();

        var store = new FileSettingsStore(FilePath, log);

        Assert.False(store.HasKey("GemCount"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be read", line);
        // The name's ending varies, hence the pattern; Single also proves that just one copy was
        // put aside.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }
}
