namespace Tollywick.Platform;

/// <summary>
/// What a settings file holds, read as far as it can be: the integers and strings the game
/// uses, the values of any other kind kept word for word so that writing the file back does
/// not lose them, and the settings left out because no file could hold them again.
/// </summary>
public sealed class SettingsFileContents
{
    public readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>Settings that are neither an integer nor a string, as their JSON text.</summary>
    public readonly Dictionary<string, string> kept = new(StringComparer.Ordinal);

    /// <summary>Names (or a description, when the name itself is too long) of the settings left out.</summary>
    public readonly List<string> refused = new();
}
