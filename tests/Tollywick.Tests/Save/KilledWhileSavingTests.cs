using Tollywick.Platform;
using Tollywick.Tests.Desktop;
using Xunit;

namespace Tollywick.Tests.Save;

/// <summary>The real executable, killed without warning while it saves as fast as it can.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class KilledWhileSavingTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tollywick-kill-").FullName;

    private string SettingsPath => Path.Combine(dataDir, "settings.json");

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [NeedsDisplayFact]
    public void EveryKillLeavesAReadableStoreWithAGoodRecord()
    {
        var random = new Random(7);
        for (var round = 0; round < 10; round++)
        {
            using var game = StartGame("--autosave-seconds", "0.02");
            WaitFor(() => HasRecord(), game);
            Thread.Sleep(random.Next(50, 400));
            game.Kill();

            var log = new MemoryLog();
            var store = new FileSettingsStore(SettingsPath, log);
            Assert.Empty(log.Lines);
            var record = store.GetData(new GameData());
            Assert.NotNull(record);
            Assert.True(GameDataCheck.IsPlayable(record));
        }
    }

    [NeedsDisplayTheory]
    [InlineData("-TERM")]
    [InlineData("-INT")]
    [InlineData("-HUP")]
    public void StoppingTheGameWithASignalSavesIt(string signal)
    {
        using var game = StartGame("--autosave-seconds", "0");
        // The reminders are set up before the first frame: from then on the game is running.
        WaitFor(() => LogSays("96 saat bildirimi kuruldu."), game);
        Assert.False(HasRecord());

        game.SendSignal(signal);
        var code = game.WaitForExit();
        Assert.True(code != null, "the game did not stop on " + signal);

        Assert.Equal(0, code);
        Assert.True(HasRecord());
    }

    [NeedsDisplayTheory]
    [InlineData("only the backups are left")]
    [InlineData("the main file is damaged")]
    public void AKillWhileTheBackupIsTakenBackLosesNoProgress(string state)
    {
        var random = new Random(11);
        for (var round = 0; round < 3; round++)
        {
            PlantBackups(damagedMainFile: state.Contains("damaged", StringComparison.Ordinal));
            using var game = StartGame("--autosave-seconds", "0.05");
            // Anywhere from before the store is read to well after the backup went back and was saved over.
            Thread.Sleep(random.Next(100, 1200));
            game.Kill();

            Assert.Equal(37, new FileSettingsStore(SettingsPath, new MemoryLog()).SavedRecord().GetProperty("enemyLevel").GetInt32());
        }

        PlantBackups(damagedMainFile: state.Contains("damaged", StringComparison.Ordinal));
        using (var game = StartGame("--autosave-seconds", "0"))
        {
            WaitFor(() => LogSays("96 saat bildirimi kuruldu."), game);
            Assert.True(LogSays("went on with the backup " + FileSettingsStore.BackupPath(SettingsPath, 1)), "the game did not say it took the backup");
            game.SendTerminate();
            Assert.Equal(0, game.WaitForExit());
        }
        var log = new MemoryLog();
        Assert.Equal(37, new FileSettingsStore(SettingsPath, log).SavedRecord().GetProperty("enemyLevel").GetInt32());
        Assert.Empty(log.Lines);
    }

    /// <summary>The data folder as a kill in the middle of taking back a backup may leave it: good backups, the main file damaged or gone.</summary>
    private void PlantBackups(bool damagedMainFile)
    {
        foreach (var entry in Directory.GetFileSystemEntries(dataDir))
        {
            if (Directory.Exists(entry))
            {
                Directory.Delete(entry, recursive: true);
            }
            else
            {
                File.Delete(entry);
            }
        }
        var settings = SettingsFileFormat.Serialize(new Dictionary<string, StoredValue>
        {
            [GameDataController.dataKey] = StoredValue.Of(SaveActions.RecordJson(coins: 500f, enemyLevel: 37, clickerLevel: 4)),
        });
        File.WriteAllBytes(FileSettingsStore.BackupPath(SettingsPath, 1), settings);
        File.WriteAllBytes(FileSettingsStore.BackupPath(SettingsPath, 2), settings);
        if (damagedMainFile)
        {
            // A byte that is not UTF-8 in the middle of the coins: the JSON around it is whole.
            var damaged = (byte[])settings.Clone();
            damaged[damaged.AsSpan().IndexOf("500"u8)] = 0xFF;
            File.WriteAllBytes(SettingsPath, damaged);
        }
    }

    /// <summary>The game on this test's folder; it is ended with the test, so a failed round leaves nothing running.</summary>
    private DesktopProcess StartGame(params string[] extra) =>
        DesktopProcess.StartIn(dataDir, new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "dummy" }, extra);

    private bool LogSays(string line)
    {
        var path = Path.Combine(dataDir, Tollywick.Desktop.DataFolder.logFileName);
        if (!File.Exists(path))
        {
            return false;
        }
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    private bool HasRecord()
    {
        if (!File.Exists(SettingsPath))
        {
            return false;
        }
        var store = new FileSettingsStore(SettingsPath, new MemoryLog());
        return store.HasKey(GameDataController.dataKey);
    }

    private static void WaitFor(Func<bool> condition, DesktopProcess game) =>
        Assert.True(game.WaitUntil(condition), "the game never got that far; it said: " + game.ErrorOutput);
}
