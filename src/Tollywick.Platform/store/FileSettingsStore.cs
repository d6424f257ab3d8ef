using System.Globalization;
using System.Text;

namespace Tollywick.Platform;

/// <summary>
/// The settings store as one JSON file, rewritten on every change through a temporary file,
/// a flush to disk and a rename, so a crash or a kill never leaves half a file. Before each
/// rewrite the copy on disk moves into a short ring of backups (".bak1" the newest), so even a
/// file damaged behind our back (a bad disk, an editor, a sync tool) costs at most one change.
/// A main file that cannot be read, or that is missing while a backup is there, is replaced by
/// the newest readable backup, with one log line; with no readable copy at all the game starts
/// clean. Nothing that could be read is ever dropped: a damaged main file is kept aside, and a
/// setting of a kind the store does not hold is written back as it was.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const int backupCount = 3;

    /// <summary>How much of a name is shown in a log line.</summary>
    private const int shownNameLength = 60;

    private readonly string path;
    private readonly IDebugLog log;
    private readonly Func<DateTime> now;

    /// <summary>Settings of another kind than integer or string, written back exactly as they were read.</summary>
    private readonly Dictionary<string, string> kept = new(StringComparer.Ordinal);

    /// <summary>What the main file holds right now, as far as we know; null when it holds nothing good.</summary>
    private byte[]? onDisk;

    private bool backupFailureLogged;

    private bool writeFailureLogged;

    public FileSettingsStore(string path, IDebugLog log, Func<DateTime>? now = null)
    {
        this.path = path;
        this.log = log;
        this.now = now ?? (() => DateTime.UtcNow);
        Load();
    }

    public static string BackupPath(string path, int number) => path + ".bak" + number.ToString(CultureInfo.InvariantCulture);

    private void Load()
    {
        var main = SettingsFileRead.From(path);
        if (main.contents != null)
        {
            Take(main.contents, path);
            onDisk = main.bytes;
            return;
        }
        for (var i = 1; i <= backupCount; i++)
        {
            var backup = SettingsFileRead.From(BackupPath(path, i));
            if (backup.contents == null || backup.bytes == null)
            {
                continue;
            }
            // The damaged file is copied aside, not moved, and the backup replaces it whole: a kill
            // at any moment leaves the damaged file or the restored one, and the backups untouched.
            // Only a folder in the way has to be moved first; a kill then leaves no main file,
            // and a missing main file is answered by the backups just the same.
            var kept = main.missing ? null : KeepDamagedFile(main);
            var restored = TryWriteMain(backup.bytes);
            var said = main.missing
                ? "Settings file " + path + " was missing; "
                : "Settings file " + path + " could not be read (" + main.problem + "); " + kept + " and ";
            log.Log(OneLine(said + "went on with the backup " + backup.path + (restored ? "." : ", which could not be put in its place yet.")));
            Take(backup.contents, backup.path);
            return;
        }
        if (main.missing)
        {
            // No file and no backup is a first run, or a player who deleted them to start over: not damage.
            if (AnyBackupExists())
            {
                log.Log(OneLine("Settings file " + path + " was missing and no backup could be read; started with fresh settings."));
            }
            return;
        }
        log.Log(OneLine("Settings file " + path + " could not be read (" + main.problem + ") and no backup could be read either; "
            + MoveDamagedFileAside() + " and started with fresh settings."));
    }

    private bool AnyBackupExists()
    {
        for (var i = 1; i <= backupCount; i++)
        {
            if (Path.Exists(BackupPath(path, i)))
            {
                return true;
            }
        }
        return false;
    }

    private void Take(SettingsFileContents contents, string file)
    {
        foreach (var pair in contents.values)
        {
            values[pair.Key] = pair.Value;
        }
        foreach (var pair in contents.kept)
        {
            kept[pair.Key] = pair.Value;
        }
        if (contents.kept.Count == 0 && contents.refused.Count == 0)
        {
            return;
        }
        var line = new StringBuilder("Settings file ").Append(file).Append(':');
        if (contents.kept.Count > 0)
        {
            line.Append(' ').Append(Names(contents.kept.Keys)).Append(contents.kept.Count == 1 ? " is" : " are")
                .Append(" neither an integer nor a string, so the game reads ").Append(contents.kept.Count == 1 ? "it" : "them")
                .Append(" as absent; kept in the file as ").Append(contents.kept.Count == 1 ? "it is." : "they are.");
        }
        if (contents.refused.Count > 0)
        {
            line.Append(' ').Append(Names(contents.refused)).Append(contents.refused.Count == 1 ? " is" : " are")
                .Append(" too long to be written back and left out.");
        }
        log.Log(OneLine(line.ToString()));
    }

    private static string Names(IEnumerable<string> names)
    {
        var text = new StringBuilder();
        foreach (var name in names)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }
            text.Append('"').Append(name.Length > shownNameLength ? name[..shownNameLength] + "..." : name).Append('"');
        }
        return text.ToString();
    }

    /// <summary>Keeps a copy of a damaged main file, which the restored backup then replaces.</summary>
    private string KeepDamagedFile(SettingsFileRead damaged)
    {
        if (damaged.bytes == null)
        {
            // A folder, or a file that cannot be opened, cannot be copied: it has to go out of the way.
            return MoveDamagedFileAside();
        }
        var aside = FreeAsidePath();
        try
        {
            AtomicFile.Write(aside, damaged.bytes);
            return "kept a copy as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "could not keep a copy (" + e.Message + ")";
        }
    }

    private string MoveDamagedFileAside()
    {
        var aside = FreeAsidePath();
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            return "kept it as " + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Moving aside is a courtesy: the start goes on even if the damaged file stays.
            return "left it in place";
        }
    }

    /// <summary>A name for a damaged file that no earlier damaged file has taken.</summary>
    private string FreeAsidePath()
    {
        var aside = path + ".corrupt-" + now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var candidate = aside;
        for (var n = 2; Path.Exists(candidate); n++)
        {
            candidate = aside + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return candidate;
    }

    private bool TryWriteMain(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values are taken all the same; the next change tries the file again.
            return false;
        }
        onDisk = bytes;
        return true;
    }

    protected override void Changed() => Write();

    /// <summary>Writes now; every change is written already, so this only matters once a write has failed.</summary>
    public void Save() => Write();

    private void Write()
    {
        byte[] bytes;
        try
        {
            // A setting the game writes again is the game's own once more.
            foreach (var name in values.Keys)
            {
                kept.Remove(name);
            }
            bytes = SettingsFileFormat.Serialize(values, kept);
            if (onDisk != null && bytes.AsSpan().SequenceEqual(onDisk))
            {
                return;
            }
            if (onDisk != null)
            {
                RotateBackups(onDisk);
            }
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A full disk or a vanished folder must not stop the game: the values stay in
            // memory and every later change tries again. One line per run of failures.
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                log.Log(OneLine("Settings file " + path + " could not be written (" + e.Message + "); the game goes on and tries again with the next change."));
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
            log.Log(OneLine("Settings backup of " + path + " could not be written (" + e.Message + ")."));
        }
    }

    /// <summary>A log line is one line, whatever a path or a message holds.</summary>
    private static string OneLine(string text)
    {
        StringBuilder? clean = null;
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsControl(text[i]))
            {
                clean?.Append(text[i]);
                continue;
            }
            clean ??= new StringBuilder(text, 0, i, text.Length + 16);
            clean.Append(text[i] switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)text[i]).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return clean?.ToString() ?? text;
    }
}
