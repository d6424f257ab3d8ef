using Tollywick.Platform;
using Tollywick.Tests.Desktop;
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

    /// <summary>The game on this test's folder; it is ended with the test, so a failed round leaves nothing running.</summary>
    private DesktopProcess StartGame(params string[] extra) =>
        DesktopProcess.StartIn(dataDir, new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "dummy" }, extra);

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

    private static void WaitFor(Func<bool> condition, DesktopProcess game) =>
        Assert.True(game.WaitUntil(condition), "the game never got that far; it said: " + game.ErrorOutput);
}
