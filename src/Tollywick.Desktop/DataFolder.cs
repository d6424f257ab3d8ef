namespace Tollywick.Desktop;

/// <summary>Where the game keeps its files on this machine; nothing leaves it.</summary>
public static class DataFolder
{
    public const string logFileName = "tollywick.log";
    public const string lockFileName = "tollywick.lock";

    public static string Resolve(string? overrideDirectory, Func<string, string?> environment) =>
        Resolve(overrideDirectory, environment, CurrentSystem, Environment.GetFolderPath);

    public static DesktopSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    /// <summary>
    /// The folder each system's own guidelines give a user's application data. XDG_DATA_HOME is
    /// read on Linux only: Wine hands a Windows game the Linux environment, and a Windows game
    /// that took it would keep its save outside the Windows user's folders.
    /// </summary>
    public static string Resolve(string? overrideDirectory, Func<string, string?> environment, DesktopSystem system, Func<Environment.SpecialFolder, string> systemFolder)
    {
        if (!string.IsNullOrEmpty(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        var dataHome = system switch
        {
            DesktopSystem.Windows => systemFolder(Environment.SpecialFolder.ApplicationData),
            DesktopSystem.MacOS => Path.Combine(systemFolder(Environment.SpecialFolder.UserProfile), "Library", "Application Support"),
            _ => environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(systemFolder(Environment.SpecialFolder.UserProfile), ".local", "share"),
        };
        return Path.Combine(dataHome, "Tollywick");
    }

    public static string Create(string directory)
    {
        Directory.CreateDirectory(directory);
        return directory;
    }

    /// <summary>Creates the folder if need be; false, with the reason, when it cannot be made.</summary>
    public static bool TryCreate(string directory, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Claims the folder for this process, or returns null when another one holds it: two games
    /// on one folder would save over each other's progress.
    /// </summary>
    public static FileStream? TryLock(string directory) => TryLock(directory, out _);

    /// <summary>
    /// As <see cref="TryLock(string)"/>; a null with a <paramref name="problem"/> means the folder
    /// cannot be locked at all (read-only, full, something else in the lock file's place), a null
    /// without one that another game holds it.
    /// </summary>
    public static FileStream? TryLock(string directory, out string? problem)
    {
        problem = null;
        try
        {
            return new FileStream(Path.Combine(directory, lockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// .NET reports a lock that another process holds as the system's "would block" error
    /// (11 on Linux, 35 on macOS and the BSDs) or, on Windows, as a sharing violation; any other
    /// failure means the lock file itself cannot be had.
    /// </summary>
    private static bool IsHeldByAnother(IOException e)
    {
        if (e.GetType() != typeof(IOException))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return (e.HResult & 0xFFFF) == 32;
        }

        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
