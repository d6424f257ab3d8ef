using System.Diagnostics.CodeAnalysis;

namespace Tollywick.Platform;

/// <summary>A settings store held in memory: for tests and tools, and the base of the file-backed one.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>Counts writes, so a test can tell that something was (or was not) stored.</summary>
    public int writeCount { get; private set; }

    /// <summary>Every value held, as a recording of a session keeps the store it began from.</summary>
    public IReadOnlyDictionary<string, StoredValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.isString ? v.intValue : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.isString ? v.stringValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Put(key, StoredValue.Of(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            writeCount++;
            Changed();
        }
    }

    private void Put(string key, StoredValue value)
    {
        values[key] = value;
        writeCount++;
        Changed();
    }

    /// <summary>Called after every change.</summary>
    protected virtual void Changed()
    {
    }
}
