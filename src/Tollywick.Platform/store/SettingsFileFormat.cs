using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Tollywick.Platform;

/// <summary>The settings file: one JSON object, integers as numbers and strings as strings.</summary>
public static class SettingsFileFormat
{
    /// <summary>
    /// The longest name or value, in bytes of the file, that is read. The JSON writer cannot
    /// write a longer one back, so taking it would make every later save fail.
    /// </summary>
    public const int maxValueLength = 166_666_666;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values) =>
        Serialize(values, new Dictionary<string, string>());

    /// <summary>Writes the values, and beside them the <paramref name="kept"/> ones exactly as they were read.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values, IReadOnlyDictionary<string, string> kept)
    {
        var names = new List<string>(values.Keys);
        foreach (var name in kept.Keys)
        {
            if (!values.ContainsKey(name))
            {
                names.Add(name);
            }
        }
        names.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var name in names)
            {
                if (!values.TryGetValue(name, out var value))
                {
                    w.WritePropertyName(name);
                    w.WriteRawValue(kept[name]);
                }
                else if (value.isString)
                {
                    w.WriteString(name, value.stringValue);
                }
                else
                {
                    w.WriteNumber(name, value.intValue);
                }
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The integers and strings of a settings file; see <see cref="Read"/>.</summary>
    public static Dictionary<string, StoredValue> Parse(byte[] bytes) => Read(bytes).values;

    /// <summary>
    /// Reads a settings file. A file that is not one JSON object in UTF-8 text (a leading byte
    /// order mark is allowed) is a <see cref="FormatException"/>; inside such an object a
    /// setting of another kind is kept aside rather than spoiling the others.
    /// </summary>
    public static SettingsFileContents Read(byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8Bom))
        {
            text = text[Utf8Bom.Length..];
        }
        if (!Utf8.IsValid(text))
        {
            throw new FormatException("it holds bytes that are not UTF-8 text");
        }
        try
        {
            return ReadObject(text);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static SettingsFileContents ReadObject(ReadOnlySpan<byte> text)
    {
        var contents = new SettingsFileContents();
        var reader = new Utf8JsonReader(text);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException("it is not a JSON object");
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = NameOf(ref reader);
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            StoredValue? value = null;
            var tooLong = false;
            if (reader.TokenType == JsonTokenType.String)
            {
                tooLong = reader.ValueSpan.Length > maxValueLength;
                if (!tooLong && StringOf(ref reader) is { } s)
                {
                    value = StoredValue.Of(s);
                }
            }
            else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i))
            {
                value = StoredValue.Of(i);
            }
            reader.Skip();
            var raw = text[start..(int)reader.BytesConsumed];
            if (name == null)
            {
                contents.refused.Add("a setting whose name cannot be written back");
                continue;
            }
            contents.values.Remove(name);
            contents.kept.Remove(name);
            if (tooLong || (value == null && raw.Length > maxValueLength))
            {
                contents.refused.Add(name);
            }
            else if (value is { } taken)
            {
                contents.values[name] = taken;
            }
            else
            {
                contents.kept[name] = Encoding.UTF8.GetString(raw);
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject)
        {
            throw new FormatException("it is not a JSON object");
        }
        // Anything but white space after the object makes the reader throw here.
        if (reader.Read())
        {
            throw new FormatException("it holds more than one JSON value");
        }
        return contents;
    }

    private static string? NameOf(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.Length > maxValueLength)
        {
            return null;
        }
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair: valid JSON, but no name we could write back.
            return null;
        }
    }

    private static string? StringOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair is valid JSON but no string: kept as it is.
            return null;
        }
    }
}
