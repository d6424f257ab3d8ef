using System.Text;
using System.Text.Json;

namespace Tollywick.Platform;

/// <summary>The settings file: one JSON object, integers as numbers and strings as strings.</summary>
public static class SettingsFileFormat
{
    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var pair in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (pair.Value.isString)
                {
                    w.WriteString(pair.Key, pair.Value.stringValue);
                }
                else
                {
                    w.WriteNumber(pair.Key, pair.Value.intValue);
                }
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a settings file; anything but an object of integers and strings is a <see cref="FormatException"/>.</summary>
    public static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the settings file is not a JSON object");
        }
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            result[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => StoredValue.Of(p.Value.GetString()),
                JsonValueKind.Number when p.Value.TryGetInt32(out var i) => StoredValue.Of(i),
                _ => throw new FormatException("the setting " + p.Name + " is neither an integer nor a string"),
            };
        }
        return result;
    }
}
