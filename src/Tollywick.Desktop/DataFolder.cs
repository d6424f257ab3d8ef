namespace Tollywick.Desktop;

/// <summary>Where the game keeps its files on this machine; nothing leaves it.</summary>
public static class DataFolder
{
    public const string LogFileName = "tollywick.log";

    public static string Resolve(string overrideDirectory, Func<string, string> environment)
    {
        if (!string.IsNullOrEmpty(overrideDirectory))
            return Path.GetFullPath(overrideDirectory);
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "Tollywick");
    }

    public static string Create(string directory)
    {
        Directory.CreateDirectory(directory);
        return directory;
    }
}
