/*
 * Drives the game's executable as a child process through exports and imports, including refused
 * saves, endless input, damaged settings and the order of disk operations. PlayAndClose plays in
 * the test process and leaves a settings file; Run then starts the executable on the same folder
 * and returns its exit code and error output. The strace test starts the program under the tracer
 * instead of through Run. Each test owns its temporary folders and deletes them in a finally
 * block.
 */
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Save;
using Xunit;

namespace Tollywick.Tests.Desktop.Saves;

/// <summary>The real executable's export and import, which run without a window.</summary>
public sealed class SaveCommandLineTests
{
    private static readonly Dictionary<string, string?> noOverrides = new()
    {
        ["TOLLYWICK_DATA_DIR"] = null,
        ["TOLLYWICK_DEV"] = null,
    };

    /// <summary>A data folder holding a game that was played and closed.</summary>
    private static void PlayAndClose(string dataDirectory, float coins)
    {
        var store = new FileSettingsStore(Path.Combine(dataDirectory, DesktopServices.settingsFileName), new MemoryLog());
        var host = TestGame.Started(FakeServices.All() with { settings = store });
        // The coins are added inside the scene's scope, and Quit is called after leaving it;
        // closing is what writes the save.
        using (host.scene.Enter())
        {
            GameManager.instance.AddExtraCoin(coins);
        }
        host.scene.Quit();
    }

    private static (int? Code, string Errors) Run(string dataDirectory, params string[] arguments)
    {
        // The process is disposed after its exit code and then its error output have been read, in
        // that order.
        using var game = DesktopProcess.StartIn(dataDirectory, noOverrides, arguments);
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
            Assert.Single(Directory.GetFiles(Path.Combine(there, SaveTransfer.backupFolderName)));
            // Reading through a new store proves the imported coins are on disk and not just
            // reported.
            var store = new FileSettingsStore(Path.Combine(there, DesktopServices.settingsFileName), new MemoryLog());
            Assert.Equal(777f, store.SavedRecord().GetProperty("totalCoin").GetSingle());
        }
        finally
        {
            Directory.Delete(here, recursive: true);
            Directory.Delete(there, recursive: true);
        }
    }

    [Theory]
    [InlineData("a damaged file")]
    [InlineData("a game running on the folder")]
    [InlineData("no room to keep the save it replaces")]
    public void ARefusedImportSaysWhyAndLeavesTheFolderAsItWas(string what)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-refuse-").FullName;
        try
        {
            PlayAndClose(folder, 50f);
            var settings = Path.Combine(folder, DesktopServices.settingsFileName);
            var before = File.ReadAllBytes(settings);
            var offered = Path.Combine(folder, "offered.json");
            // The record is text stored under a key inside settings.json, so it is taken out
            // through a store and not by copying the file.
            var sound = new FileSettingsStore(settings, new MemoryLog()).GetString(GameDataController.dataKey);
            // The damaged offer is cut after 30 characters. The "no room" offer must be a whole,
            // acceptable save, so that keeping the old one is the step that fails. It differs from
            // the current save in its coins, 9 instead of 50, so a mistaken import would change
            // the settings bytes.
            File.WriteAllText(offered, what switch
            {
                "a damaged file" => SaveActions.RecordJson(coins: 9f)[..30],
                "a game running on the folder" => SaveActions.RecordJson(coins: 9f),
                _ => sound.Replace("\"totalCoin\":50", "\"totalCoin\":9", StringComparison.Ordinal),
            });
            // A file where the backup folder should be: the save it replaces cannot be kept.
            if (what.StartsWith("no room", StringComparison.Ordinal))
            {
                File.WriteAllText(Path.Combine(folder, SaveTransfer.backupFolderName), "");
            }

            // The lock is held until the try block ends, which covers the whole run and still
            // releases it before the folder is deleted.
            using var running = what.Contains("running", StringComparison.Ordinal) ? DataFolder.TryLock(folder) : null;
            var (code, errors) = Run(folder, "--import-save", offered);

            Assert.True(code == 1, what + ": " + errors);
            Assert.StartsWith("Save not imported: ", errors);
            Assert.Contains("Nothing was changed", errors);
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal(before, File.ReadAllBytes(settings));
            // Directory.Exists is false for a plain file, so this also holds in the case that puts
            // a file where the backup folder belongs.
            Assert.False(Directory.Exists(Path.Combine(folder, SaveTransfer.backupFolderName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The pipe's path depends on the temporary folder, so its row passes null and the test creates
    /// the pipe itself. Both sources would hang a plain read to the end: /dev/zero never ends, and
    /// opening a pipe normally waits for a writer.
    /// </summary>
    [Theory]
    [InlineData("a device without end", "/dev/zero", "far too large")]
    [InlineData("a pipe nobody writes to", null, "it is empty")]
    public void AnImportReadsNoMoreThanASaveCanHoldAndNeverWaitsForAWriter(string what, string? source, string refusal)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-stream-").FullName;
        try
        {
            PlayAndClose(folder, 50f);
            if (source == null)
            {
                source = Path.Combine(folder, "pipe");
                DesktopProcess.Run("mkfifo", source);
            }

            var (code, errors) = Run(folder, "--import-save", source);

            Assert.True(code == 1, what + ": " + errors);
            Assert.StartsWith("Save not imported: ", errors);
            Assert.Contains(refusal, errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnExportFromSettingsWithABadByteUsesTheNewestBackup()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-badbyte-").FullName;
        try
        {
            PlayAndClose(folder, 777f);
            var settings = Path.Combine(folder, DesktopServices.settingsFileName);
            var good = File.ReadAllBytes(settings);
            // The backup has to be written before the settings are damaged, so that it holds the
            // good bytes.
            File.WriteAllBytes(FileSettingsStore.BackupPath(settings, 1), good);
            var damaged = (byte[])good.Clone();
            // The first '7' is certain to exist because the save holds 777 coins. The byte 0xFF
            // never occurs in valid UTF-8, so the file can no longer be decoded cleanly.
            damaged[Array.IndexOf(damaged, (byte)'7')] = 0xFF;
            File.WriteAllBytes(settings, damaged);
            var file = Path.Combine(folder, "out.json");

            var (code, errors) = Run(folder, "--export-save", file);

            Assert.True(code == 0, errors);
            using var exported = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
            Assert.Equal(777f, exported.RootElement.GetProperty("totalCoin").GetSingle());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A rename survives a power cut for certain only once the folder holding the name has been
    /// flushed too. The test reads that order from a system call trace: settings renamed, folder
    /// opened, that descriptor synced.
    /// </summary>
    [NeedsStraceFact]
    public void TheFolderReachesTheDiskAfterTheSettingsAreRenamedIntoPlace()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-flush-").FullName;
        try
        {
            PlayAndClose(folder, 50f);
            var settings = Path.Combine(folder, DesktopServices.settingsFileName);
            var offered = Path.Combine(folder, "offered.json");
            File.WriteAllText(offered, new FileSettingsStore(settings, new MemoryLog()).GetString(GameDataController.dataKey)
                .Replace("\"totalCoin\":50", "\"totalCoin\":9", StringComparison.Ordinal));
            var trace = Path.Combine(folder, "trace.txt");

            // The -f option follows threads and child processes, without which calls made off the
            // main thread would be missing from the trace.
            DesktopProcess.Run("strace", "-f", "-qq", "-e", "trace=rename,renameat,renameat2,open,openat,fsync", "-o", trace,
                "dotnet", DesktopProcess.ExecutablePath, "--data-dir", folder, "--import-save", offered);

            var calls = File.ReadAllLines(trace);
            // Takes the last successful rename that names the settings file. The quotes around the
            // path keep settings.json.bak1 and the like from matching.
            var renamed = Array.FindLastIndex(calls, c => c.Contains("rename", StringComparison.Ordinal) && c.Contains("\"" + settings + "\"", StringComparison.Ordinal) && c.EndsWith("= 0", StringComparison.Ordinal));
            Assert.True(renamed >= 0, "settings.json was never renamed into place");
            // The search starts at the rename, and the closing quote excludes files inside the
            // folder. No match gives -1, which the next assertion catches.
            var opened = Array.FindIndex(calls, renamed, c => c.Contains("open", StringComparison.Ordinal) && c.Contains("\"" + folder + "\"", StringComparison.Ordinal));
            Assert.True(opened > renamed, "the folder was not opened after the rename");
            // The descriptor is what follows the last equals sign: a line ending in "= 27" gives
            // "27", and the trace must then contain fsync(27).
            var fd = calls[opened][(calls[opened].LastIndexOf('=') + 1)..].Trim();
            // Descriptor numbers are reused, so an fsync with the same number before this open
            // could belong to another file. Hence the slice.
            Assert.Contains(calls[opened..], c => c.Contains("fsync(" + fd + ")", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
