/*
 * Runs the game's executable as a child process with --export-save and --import-save, and judges
 * it by its exit code, its error output and what is left in the data folder. Each test first calls
 * PlayAndClose, which plays inside the test process and leaves a settings file on disk, and then
 * Run, which starts the executable on that folder. The game has to be closed before Run, because
 * the two processes share nothing but the files. Temporary folders are deleted in a finally block,
 * so a failed assertion leaves none behind.
 */
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>The real executable's export and import, which run without a window.</summary>
public sealed class SaveCommandLineTests
{
    private static readonly Dictionary<string, string> NoOverrides = new()
    {
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    /// <summary>A data folder holding a game that was played and closed.</summary>
    private static void PlayAndClose(string dataDirectory, float coins)
    {
        var store = new FileSettingsStore(Path.Combine(dataDirectory, DesktopServices.SettingsFileName), new MemoryLog());
        var host = TestGame.Started(FakeServices.All() with { settings = store });
        GameManager.instance.AddExtraCoin(coins);
        host.scene.Quit();
    }

    private static (int? Code, string Errors) Run(string dataDirectory, params string[] arguments)
    {
        // The tuple is filled from left to right, so the exit is awaited before the error output
        // is read, and the process is disposed after both.
        using var game = DesktopProcess.StartIn(dataDirectory, NoOverrides, arguments);
        return (game.WaitForExit(), game.ErrorOutput);
    }

    [Fact]
    public void ASaveExportedOnOneMachineImportsOnAnother()
    {
        var here = Directory.CreateTempSubdirectory("tollywick-here-").FullName;
        var there = Directory.CreateTempSubdirectory("tollywick-there-").FullName;
        try
        {
            PlayAndClose(here, 777f);
            PlayAndClose(there, 5f);
            var file = Path.Combine(here, "moving.json");
            Assert.Equal(0, Run(here, "--export-save", file).Code);

            var (code, errors) = Run(there, "--import-save", file);
            Assert.True(code == 0, errors);
            Assert.Single(Directory.GetFiles(Path.Combine(there, SaveTransfer.BackupFolderName)));
            // A new store reads the settings from disk, so the 777 coins must have been written
            // there by the other process.
            var store = new FileSettingsStore(Path.Combine(there, DesktopServices.SettingsFileName), new MemoryLog());
            Assert.Equal(777f, store.SavedRecord().GetProperty("totalCoin").GetSingle());
        }
        finally
        {
            Directory.Delete(here, recursive: true);
            Directory.Delete(there, recursive: true);
        }
    }

    [Theory]
    [InlineData("a damaged file", false)]
    [InlineData("a game running on the folder", true)]
    public void ARefusedImportSaysWhyAndLeavesTheFolderAsItWas(string what, bool folderInUse)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-refuse-").FullName;
        try
        {
            PlayAndClose(folder, 50f);
            var settings = Path.Combine(folder, DesktopServices.SettingsFileName);
            var before = File.ReadAllBytes(settings);
            var offered = Path.Combine(folder, "offered.json");
            // The first 30 characters of a record end before its closing brace, so the damaged
            // case is not complete JSON.
            File.WriteAllText(offered, folderInUse ? SaveActions.RecordJson(coins: 9f) : SaveActions.RecordJson(coins: 9f)[..30]);

            // In the second case the test itself holds the folder's lock while the executable
            // runs. A null here is fine: using skips disposal.
            using var running = folderInUse ? DataFolder.TryLock(folder) : null;
            var (code, errors) = Run(folder, "--import-save", offered);

            Assert.True(code == 1, what);
            Assert.StartsWith("Save not imported: ", errors);
            Assert.Contains("Nothing was changed", errors);
            Assert.Equal(before, File.ReadAllBytes(settings));
            Assert.False(Directory.Exists(Path.Combine(folder, SaveTransfer.BackupFolderName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
