using System.Diagnostics;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Save;

/// <summary>The real executable, killed without warning while it saves as fast as it can.</summary>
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
            game.Kill(entireProcessTree: true);
            game.WaitForExit();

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

        using (var term = Process.Start("kill", new[] { signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
        {
            term.WaitForExit();
        }
        Assert.True(game.WaitForExit(20_000), "the game did not stop on " + signal);

        Assert.Equal(0, game.ExitCode);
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
            game.Kill(entireProcessTree: true);
            game.WaitForExit();

            Assert.Equal(37, new FileSettingsStore(SettingsPath, new MemoryLog()).SavedRecord().GetProperty("enemyLevel").GetInt32());
        }

        PlantBackups(damagedMainFile: state.Contains("damaged", StringComparison.Ordinal));
        using (var game = StartGame("--autosave-seconds", "0"))
        {
            WaitFor(() => LogSays("96 saat bildirimi kuruldu."), game);
            Assert.True(LogSays("went on with the backup " + FileSettingsStore.BackupPath(SettingsPath, 1)), "the game did not say it took the backup");
            using (var term = Process.Start("kill", new[] { "-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
            {
                term.WaitForExit();
            }
            Assert.True(game.WaitForExit(20_000), "the game did not stop");
            Assert.Equal(0, game.ExitCode);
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

    private Process StartGame(params string[] extra)
    {
        var desktop = typeof(Tollywick.Desktop.DesktopOptions).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(desktop);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var arg in extra)
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private bool LogSays(string line)
    {
        var path = Path.Combine(dataDir, Tollywick.Desktop.DataFolder.LogFileName);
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

    private static void WaitFor(Func<bool> condition, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, "the game stopped early with exit code " + (game.HasExited ? game.ExitCode : 0));
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the game never got that far");
            Thread.Sleep(20);
        }
    }
}
