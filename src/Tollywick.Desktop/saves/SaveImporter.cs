using System.Text;
using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The one road for a save into the game, from a dropped file, the clipboard or the command
/// line: check everything first, keep the old record, then replace it.
/// </summary>
public static class SaveImporter
{
    public const string exportFolderName = "exports";

    public static SaveImportResult Import(ReadOnlySpan<byte> offered, string source, ISettingsStore store, GameData shape,
        string dataDirectory, DateTime utcNow)
    {
        var check = SaveTransfer.Check(offered, shape);
        if (!check.Accepted)
        {
            return Refused(source, check.Refusal);
        }

        var key = GameDataController.dataKey;
        var previous = store.HasKey(key) ? store.GetString(key, null) : null;
        string kept;
        try
        {
            kept = previous == null
                ? "There was no earlier save to keep."
                : "The earlier save is kept in " + SaveTransfer.Backup(dataDirectory, previous, utcNow) + ".";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game it would replace must be kept first; without that copy nothing changes.
            return new SaveImportResult(false, "Save not imported",
                $"Your own save could not be kept in {Path.Combine(dataDirectory, SaveTransfer.backupFolderName)} first ({e.Message}), so the save {source} was not taken. Nothing was changed.");
        }
        store.SetString(key, check.Json);
        return new SaveImportResult(true, "Save imported", $"Now playing the save {source}: {SaveTransfer.Describe(check.Record)}. {kept}");
    }

    public static SaveImportResult Refused(string source, string? refusal) =>
        new(false, "Save not imported", $"The save {source} was refused: {refusal}. Nothing was changed.");

    /// <summary>
    /// Writes a record to a file of the player's choosing, whole or not at all; a device or a
    /// pipe is written into where it is, never replaced by a file.
    /// </summary>
    public static SaveImportResult ExportTo(string path, string? recordJson)
    {
        if (recordJson == null)
        {
            return new SaveImportResult(false, "Nothing to export", "There is no saved game yet.");
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(recordJson);
            switch (FileKinds.Of(path))
            {
                case FileKind.Folder:
                    return new SaveImportResult(false, "Save not exported", path + " is a folder; name a file in it.");
                case FileKind.Missing or FileKind.RegularFile:
                    AtomicFile.Write(path, bytes);
                    break;
                default:
                    using (var stream = OfferedFile.OpenForWritingInPlace(path))
                    {
                        stream.Write(bytes);
                    }
                    break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveImportResult(false, "Save not exported", $"{path} could not be written: {e.Message}");
        }
        return new SaveImportResult(true, "Save exported", "Written to " + Path.GetFullPath(path) + ".");
    }

    /// <summary>
    /// A file name in the data folder's export folder that no earlier export has taken; the folder
    /// is made by the export itself, which says so when it cannot be.
    /// </summary>
    public static string NewExportPath(string dataDirectory, DateTime utcNow)
    {
        var folder = Path.Combine(dataDirectory, exportFolderName);
        return Path.Combine(folder, "tollywick-save-" + utcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".json");
    }

    /// <summary>The shape of the record this game writes, read off a record it just wrote.</summary>
    public static GameData ShapeOf(string freshRecordJson) =>
        JsonRecord.FromJson<GameData>(freshRecordJson) ?? throw new JsonException("The game's own record reads as no record.");
}
