using System.Text.Json;

namespace Tollywick.Platform;

/// <summary>
/// The settings store as one JSON file, rewritten on every change through a temporary file,
/// a flush to disk and a rename, so a crash or a kill never leaves half a file. A file that
/// cannot be read is moved aside and the game starts clean, with one log line.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    private readonly string path;
    private readonly IDebugLog log;
    private readonly Func<DateTime> now;

    public FileSettingsStore(string path, IDebugLog log, Func<DateTime> now = null)
    {
        this.path = path;
        this.log = log;
        this.now = now ?? (() => DateTime.UtcNow);
        Load();
    }

    public string FilePath => path;

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            var parsed = SettingsFileFormat.Parse(File.ReadAllBytes(path));
            foreach (var pair in parsed)
            {
                values[pair.Key] = pair.Value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            var aside = path + ".corrupt-" + now().ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            TryMoveAside(aside);
            log.Log("Settings file " + path + " could not be read (" + e.Message + "); kept it as " + aside + " and started with fresh settings.");
        }
    }

    private void TryMoveAside(string aside)
    {
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (IOException)
        {
            // Moving aside is a courtesy: the fresh start goes on even if the old file stays.
        }
    }

    protected override void Changed() => Write();

    public override void Save() => Write();

    private void Write()
    {
        var bytes = SettingsFileFormat.Serialize(values);
        AtomicFile.Write(path, bytes);
    }
}
