using System.Globalization;
using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The first line of a recording: everything the game was started with. With the frames that
/// follow it, that is all a replay needs to play the same session again. The data folder's path
/// is kept because the game writes it in its log; a replay shows it but never writes there.
/// </summary>
public sealed record SessionHeader(
    string Version,
    int Seed,
    DateTime StartUtc,
    float? AutosaveSeconds,
    bool DevelopmentMode,
    string DataPath,
    IReadOnlyDictionary<string, StoredValue> Settings)
{
    /// <summary>The format's own number, so a later format can tell an earlier file.</summary>
    public const int format = 1;

    /// <summary>
    /// The times a session can have started: from what a machine without a clock says to far
    /// past any real date, leaving the session's clock room to run on.
    /// </summary>
    public static readonly DateTime earliestStart = DateTime.UnixEpoch;
    public static readonly DateTime latestStart = new(3000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("session", format);
            json.WriteString("version", Version);
            json.WriteNumber("seed", Seed);
            json.WriteString("start", StartUtc.ToString("O", CultureInfo.InvariantCulture));
            if (AutosaveSeconds is { } seconds)
            {
                json.WriteNumber("autosaveSeconds", seconds);
            }
            json.WriteBoolean("dev", DevelopmentMode);
            json.WriteString("dataPath", DataPath);
            json.WriteStartObject("settings");
            foreach (var pair in Settings)
            {
                if (pair.Value.isString)
                {
                    json.WriteString(pair.Key, pair.Value.stringValue);
                }
                else
                {
                    json.WriteNumber(pair.Key, pair.Value.intValue);
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Null, with the reason, when the line is not a recording's header.</summary>
    public static SessionHeader? Parse(string? line, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(line ?? "");
            var root = document.RootElement;
            if (!root.TryGetProperty("session", out var session) || session.GetInt32() != format)
            {
                problem = "it is not a recorded session of this format";
                return null;
            }
            var settings = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var setting in root.GetProperty("settings").EnumerateObject())
            {
                settings[setting.Name] = setting.Value.ValueKind == JsonValueKind.String
                    ? StoredValue.Of(setting.Value.GetString()!)
                    : StoredValue.Of(setting.Value.GetInt32());
            }
            var start = DateTime.Parse(root.GetProperty("start").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            if (start < earliestStart || start >= latestStart)
            {
                problem = $"its header says the session started in the year {start.Year}, when no session did";
                return null;
            }
            float? autosaveSeconds = null;
            if (root.TryGetProperty("autosaveSeconds", out var autosave))
            {
                // Held to the command line's rule, the one the recorded session was started by.
                if (DesktopOptions.AutosaveRefusal(autosave.GetDouble()) is { } refusal)
                {
                    problem = $"its header's autosave seconds must be {refusal}, not {autosave.GetDouble().ToString(CultureInfo.InvariantCulture)}";
                    return null;
                }
                autosaveSeconds = autosave.GetSingle();
            }
            return new SessionHeader(
                root.GetProperty("version").GetString()!,
                root.GetProperty("seed").GetInt32(),
                start,
                autosaveSeconds,
                root.GetProperty("dev").GetBoolean(),
                root.GetProperty("dataPath").GetString()!,
                settings);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            problem = "its first line is not a recorded session's header (" + e.Message + ")";
            return null;
        }
    }
}
