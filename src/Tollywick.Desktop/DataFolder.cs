namespace Tollywick.Desktop;

/// <summary>Where the game keeps its files on this machine; nothing leaves it.</summary>
public static class DataFolder
{
    public const string LogFileName = "tollywick.log";
    public const string LockFileName = "tollywick.lock";

    public static string Resolve(string? overrideDirectory, Func<string, string?> environment)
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

    /// <summary>
    /// Claims the folder for this process, or returns null when another one holds it: two games
    /// on one folder would save over each other's progress.
    /// </summary>
    public static FileStream? TryLock(string directory)
    {
        try
        {
            return new FileStream(Path.Combine(directory, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
