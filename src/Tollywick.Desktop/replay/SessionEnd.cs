using System.Globalization;
using System.Text.Json;

namespace Tollywick.Desktop;

/// <summary>
/// The last line of a recording whose session ended normally: how it ended, so a replay can
/// say whether it came to the same place. A crashed session has none, and is played as far as it goes.
/// </summary>
public sealed record SessionEnd(int Frames, string? Record, int LogLines, ulong LogHash)
{
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartObject("end");
            json.WriteNumber("frames", Frames);
            json.WriteString("record", Record);
            json.WriteNumber("logLines", LogLines);
            json.WriteString("logHash", LogHash.ToString("x16", CultureInfo.InvariantCulture));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Null when the line is not an end line.</summary>
    public static SessionEnd? Parse(ReadOnlyMemory<byte> line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var end = document.RootElement.GetProperty("end");
            return new SessionEnd(
                end.GetProperty("frames").GetInt32(),
                end.GetProperty("record").GetString(),
                end.GetProperty("logLines").GetInt32(),
                ulong.Parse(end.GetProperty("logHash").GetString()!, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>What a replay says when it ends: where it came to, against this recorded end.</summary>
    public string Compare(SessionEnd replayed)
    {
        if (SameAs(replayed))
        {
            return $"The replay ended where the recorded session did: the same saved record and the same {LogLines} log lines of the game, after {replayed.Frames} frames.";
        }
        var record = replayed.Record == Record ? "the same saved record" : "another saved record";
        return $"The replay went another way than the recorded session: {record}, {replayed.LogLines} log lines of the game against {LogLines} (the same lines: {(replayed.LogHash == LogHash ? "yes" : "no")}), after {replayed.Frames} frames against {Frames}.";
    }

    public bool SameAs(SessionEnd other) => other.Record == Record && other.LogLines == LogLines && other.LogHash == LogHash;
}
