namespace Tollywick.Desktop;

/// <summary>
/// Whether the game may write what the player asked for (an export, a recording, a screenshot, a layout report)
/// where they asked for it, checked before anything is written.
/// </summary>
public static class OutputTarget
{
    /// <summary>The first refusal among the files the command line names for the game to write, or null.</summary>
    public static string? Refusal(DesktopOptions options, string dataDirectory)
    {
        if (options.exportSavePath is { } export && export != "-" && Refusal(export, dataDirectory, "the save") is { } exportRefused)
        {
            return exportRefused;
        }
        if (options.recordPath is { } record
            && Refusal(record, dataDirectory, "the recording", "a recording is a file to replay later, written to all through play") is { } recordRefused)
        {
            return recordRefused;
        }
        // Anything else in a screenshot's or a report's place costs only that, said when it is due.
        if (options.screenshotPath is { } shot && Refusal(shot, dataDirectory, "the screenshot") is { } shotRefused)
        {
            return shotRefused;
        }
        return options.layoutReportPath is { } report ? Refusal(report, dataDirectory, "the layout report") : null;
    }

    /// <summary>
    /// Why <paramref name="what"/> ("the save") will not be written to <paramref name="path"/>,
    /// in one line, or null when it may be. <paramref name="fileOnlyBecause"/> says why it must be
    /// a file, when a folder, a device or a pipe will not do; without it, the writer deals with those.
    /// </summary>
    public static string? Refusal(string path, string dataDirectory, string what, string? fileOnlyBecause = null)
    {
        var kept = KeptFiles.At(dataDirectory, path);
        if (kept != null)
        {
            return $"Tollywick will not write {what} to {path}: that is {kept}. Choose another file; nothing was changed.";
        }
        var kind = FileKinds.Of(path);
        if (fileOnlyBecause != null && kind is not (FileKind.Missing or FileKind.RegularFile))
        {
            return $"Tollywick will not write {what} to {path}: it is {FileKinds.Named(kind)}, and {fileOnlyBecause}. Name a file; nothing was changed.";
        }
        return null;
    }
}
