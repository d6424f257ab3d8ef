namespace Tollywick.Platform;

/// <summary>One value of the settings store: an integer or a string (empty for an integer).</summary>
public readonly record struct StoredValue(bool isString, int intValue, string stringValue)
{
    public static StoredValue Of(int value) => new(false, value, "");

    public static StoredValue Of(string value) => new(true, 0, value ?? "");
}
