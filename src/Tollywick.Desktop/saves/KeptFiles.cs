using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The files the game keeps in its data folder, which nothing the player asks to be written
/// (an export, a recording, a screenshot) may replace: written over the settings file, an
/// export would make the next start a new game.
/// </summary>
public static class KeptFiles
{
    /// <summary>Enough for any honest chain of links; a loop stops here.</summary>
    private const int maxLinks = 40;

    /// <summary>Windows and macOS file systems take "Settings.JSON" for "settings.json".</summary>
    private static StringComparison NameComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>
    /// What the game keeps at <paramref name="target"/> in <paramref name="dataDirectory"/>, in a
    /// player's words ("the game's settings file, settings.json, in /home/me/.local/share/Tollywick"),
    /// or null when the game keeps nothing there. Both are compared once every link on the way is followed.
    /// </summary>
    public static string? At(string dataDirectory, string target)
    {
        var folder = Canonical(dataDirectory, 0);
        var path = Canonical(target, 0);
        var comparison = NameComparison;
        if (string.Equals(path, folder, comparison))
        {
            return "the game's data folder";
        }
        var backups = Path.Combine(folder, SaveTransfer.backupFolderName);
        if (string.Equals(path, backups, comparison) || path.StartsWith(backups + Path.DirectorySeparatorChar, comparison))
        {
            return "in the game's folder of earlier saves, " + backups;
        }
        if (!string.Equals(Path.GetDirectoryName(path), folder, comparison))
        {
            return null;
        }
        var name = Path.GetFileName(path);
        // A file half written goes by its name and ".tmp" until it is renamed into place.
        var settled = name.EndsWith(".tmp", comparison) ? name[..^".tmp".Length] : name;
        var kept = What(settled, comparison);
        return kept == null ? null : $"the game's {kept}, {name}, in {folder}";
    }

    private static string? What(string name, StringComparison comparison)
    {
        var settings = DesktopServices.settingsFileName;
        if (string.Equals(name, settings, comparison))
        {
            return "settings file";
        }
        for (var i = 1; i <= FileSettingsStore.backupCount; i++)
        {
            if (string.Equals(name, FileSettingsStore.BackupPath(settings, i), comparison))
            {
                return "backup of its settings";
            }
        }
        if (name.StartsWith(settings + ".corrupt-", comparison))
        {
            return "copy of damaged settings";
        }
        (string Name, string What)[] others =
        [
            (DataFolder.logFileName, "log"),
            (DataFolder.lockFileName, "lock file"),
            (WindowPlacement.fileName, "record of the window's place"),
            (DesktopServices.analyticsFileName, "play statistics"),
            (DesktopServices.appEventsFileName, "record of starts and stops"),
            (DesktopServices.notificationsFileName, "reminders"),
        ];
        foreach (var other in others)
        {
            if (string.Equals(name, other.Name, comparison))
            {
                return other.What;
            }
        }
        return null;
    }

    /// <summary>
    /// The full path with every link in it followed, from the root down, so a link to the data
    /// folder, or to a file in it, leads to the same path as the folder itself. The parts that do
    /// not exist yet are kept as they are.
    /// </summary>
    private static string Canonical(string path, int linksFollowed)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var root = Path.GetPathRoot(full) ?? "";
        var resolved = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            resolved = Path.Combine(resolved, part);
            var link = LinkTarget(resolved);
            if (link != null && linksFollowed < maxLinks)
            {
                resolved = Canonical(Path.Combine(Path.GetDirectoryName(resolved) ?? root, link), ++linksFollowed);
            }
        }
        return resolved;
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
