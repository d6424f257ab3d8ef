using System.Diagnostics.CodeAnalysis;

namespace Tollywick.Platform;

/// <summary>
/// The persistent store of named integers and strings. A key holds one value of one type;
/// writing it under the other type replaces it.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> (which may be null) when it holds none.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
