/*
 * Turns a command-line export or import into printed output and an exit code. Export reads the
 * stored record without taking the data folder's lock. Import holds that lock while it reads the
 * offered file, gets a reference record from a headless game and passes both to SaveImporter,
 * which checks, backs up and replaces.
 */
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>Export and import from the command line, without opening the window.</summary>
public static class SaveCommandLine
{
    /// <summary>Runs the export; "-" writes the record to standard output.</summary>
    public static int Export(string dataDirectory, string target, FileLog log)
    {
        var store = new FileSettingsStore(Path.Combine(dataDirectory, DesktopServices.settingsFileName), log);
        var key = GameDataController.dataKey;
        // A missing key gives null, which both branches below turn into "Nothing to export" and
        // exit code 1.
        var record = store.HasKey(key) ? store.GetString(key, null) : null;
        if (target == "-")
        {
            if (record == null)
            {
                return Report(new SaveImportResult(false, "Nothing to export", "There is no saved game in " + dataDirectory + "."));
            }

            Console.Out.WriteLine(record);
            return 0;
        }
        return Report(SaveImporter.ExportTo(target, record));
    }

    public static int Import(string dataDirectory, string source, FileLog log)
    {
        // Held until the method returns, so the backup and the replacement both happen under the
        // lock.
        using var running = DataFolder.TryLock(dataDirectory, out var problem);
        if (running == null)
        {
            return Report(new SaveImportResult(false, "Save not imported", problem == null
                ? "Tollywick is running with " + dataDirectory + "; close it first, or drop the file on its window. Nothing was changed."
                : "The data folder " + dataDirectory + " cannot be locked (" + problem + "). Nothing was changed."));
        }

        // Read before the store is opened and the headless game started, so an unreadable file is
        // refused early.
        var offered = SaveTransfer.ReadOffered(source, out var refusal);
        if (offered == null)
        {
            return Report(SaveImporter.Refused(source, refusal));
        }

        var store = new FileSettingsStore(Path.Combine(dataDirectory, DesktopServices.settingsFileName), log);
        var result = SaveImporter.Import(offered, source, store, FreshShape(), dataDirectory, DateTime.UtcNow);
        log.Write(result.ToString());
        return Report(result);
    }

    /// <summary>A brand-new game, run headless for a moment, shows the shape of the record it writes.</summary>
    private static GameData FreshShape()
    {
        var host = new HeadlessHost(scene => GameScene.Build(scene), FakeServices.All()).Start();
        var controllers = host.scene.FindAll<GameDataController>();
        if (controllers.Count == 0)
        {
            // With no controller to write a record, the list counts of a default GameData decide
            // which saves match.
            return new GameData();
        }

        controllers[0].SetAndSaveGameData();
        // Read from the headless host's own settings, not the player's store.
        return SaveImporter.ShapeOf(host.services.settings.GetString(GameDataController.dataKey));
    }

    /// <summary>
    /// Failures go to standard error, so output redirected from an export to "-" never contains a
    /// refusal.
    /// </summary>
    private static int Report(SaveImportResult result)
    {
        (result.Done ? Console.Out : Console.Error).WriteLine(result.ToString());
        return result.Done ? 0 : 1;
    }
}
