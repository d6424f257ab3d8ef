using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>Records kept as JSON text in the settings store, one key each. It keeps no state of its own.</summary>
public static class Storage
{
    /// <summary>
    /// The record stored under <paramref name="filePath"/>, or null when there is none or the
    /// text there is not such a record. <paramref name="target"/> only names the record type.
    /// </summary>
    public static T? GetData<T>(this ISettingsStore settings, T target, string filePath = "Data") where T : class
    {
        if (!settings.HasKey(filePath))
        {
            return null;
        }
        try
        {
            return JsonRecord.FromJson<T>(settings.GetString(filePath));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes <paramref name="target"/> as JSON under <paramref name="filePath"/>, replacing what was there.</summary>
    public static void SaveData<T>(this ISettingsStore settings, T target, string filePath = "Data") where T : class =>
        settings.SetString(filePath, JsonRecord.ToJson(target));
}
