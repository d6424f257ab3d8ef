using System.Text.Json;

namespace Tollywick.Platform;

/// <summary>
/// Records as JSON: public fields by name, in declaration order; unknown members are ignored
/// and missing ones keep the fresh record's value.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    /// The text <c>null</c> reads as a null record.
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, options);
}
