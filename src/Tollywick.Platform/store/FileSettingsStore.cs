using System.Globalization;
using System.Text.Json;

namespace Tollywick.Platform;

/// <summary>
/// The settings store as one JSON file, rewritten on every change through a temporary file,
/// a flush to disk and a rename, so a crash or a kill never leaves half a file. Before each
/// rewrite the copy on disk moves into a short ring of backups (".bak1" the newest), so even a
/// file damaged behind our back (a bad disk, an editor, a sync tool) costs at most one change.
/// A main file that cannot be read is kept aside and the newest readable backup is taken
/// instead, with one log line; with no readable copy at all the game starts clean.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const int backupCount = 3;

    private readonly string path;
    private readonly IDebugLog log;
    private readonly Func<DateTime> now;

    /// <summary>What the main file holds right now, as far as we know; null when it holds nothing good.</summary>
    private byte[] onDisk;

    private bool backupFailureLogged;

    private bool writeFailureLogged;

    public FileSettingsStore(string path, IDebugLog log, Func<DateTime> now = null)
    {
        this.path = path;
        this.log = log;
        this.now = now ?? (() => DateTime.UtcNow);
        Load();
    }

    public static string BackupPath(string path, int number) => path + ".bak" + number.ToString(CultureInfo.InvariantCulture);

    private void Load()
    {
        if (!File.Exists(path))
        {
            // No file is a first run, or a player who deleted it to start over: not damage.
            return;
        }
        if (TryRead(path, out var bytes, out var parsed, out var problem))
        {
            Take(parsed);
            onDisk = bytes;
            return;
        }
        var aside = path + ".corrupt-" + now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var kept = TryMoveAside(aside) ? "kept it as " + aside : "left it in place";
        for (var i = 1; i <= backupCount; i++)
        {
            var backup = BackupPath(path, i);
            if (TryRead(backup, out _, out var restored, out _))
            {
                Take(restored);
                log.Log("Settings file " + path + " could not be read (" + problem + "); " + kept + " and went on with the backup " + backup + ".");
                Write();
                return;
            }
        }
        log.Log("Settings file " + path + " could not be read (" + problem + ") and no backup could be read either; " + kept + " and started with fresh settings.");
    }

    private void Take(Dictionary<string, StoredValue> parsed)
    {
        foreach (var pair in parsed)
        {
            values[pair.Key] = pair.Value;
        }
    }

    private static bool TryRead(string file, out byte[] bytes, out Dictionary<string, StoredValue> parsed, out string problem)
    {
        bytes = null;
        parsed = null;
        problem = null;
        try
        {
            if (!File.Exists(file))
            {
                problem = "missing";
                return false;
            }
            bytes = File.ReadAllBytes(file);
            parsed = SettingsFileFormat.Parse(bytes);
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            problem = e.Message;
            return false;
        }
    }

    private bool TryMoveAside(string aside)
    {
        try
        {
            File.Move(path, aside, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Moving aside is a courtesy: the start goes on even if the damaged file stays.
            return false;
        }
    }

    protected override void Changed() => Write();

    /// <summary>Writes now; every change is written already, so this only matters once a write has failed.</summary>
    public void Save() => Write();

    private void Write()
    {
        var bytes = SettingsFileFormat.Serialize(values);
        if (onDisk != null && bytes.AsSpan().SequenceEqual(onDisk))
        {
            return;
        }
        if (onDisk != null)
        {
            RotateBackups(onDisk);
        }
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a vanished folder must not stop the game: the values stay in
            // memory and every later change tries again. One line per run of failures.
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                log.Log("Settings file " + path + " could not be written (" + e.Message + "); the game goes on and tries again with the next change.");
            }
            return;
        }
        writeFailureLogged = false;
        onDisk = bytes;
    }

    /// <summary>
    /// Shifts the ring by one and writes the copy being replaced as the newest backup. The main
    /// file is never moved, so a kill at any point leaves it whole.
    /// </summary>
    private void RotateBackups(byte[] previous)
    {
        try
        {
            for (var i = backupCount - 1; i >= 1; i--)
            {
                var from = BackupPath(path, i);
                if (File.Exists(from))
                {
                    File.Move(from, BackupPath(path, i + 1), overwrite: true);
                }
            }
            AtomicFile.Write(BackupPath(path, 1), previous);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A backup that cannot be made must not stop the real write; say so once, not per change.
            if (backupFailureLogged)
            {
                return;
            }
            backupFailureLogged = true;
            log.Log("Settings backup of " + path + " could not be written (" + e.Message + ").");
        }
    }
}
