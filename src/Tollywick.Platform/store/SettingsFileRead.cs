namespace Tollywick.Platform;

/// <summary>One attempt to read a settings file or one of its backups, and what came of it.</summary>
internal sealed class SettingsFileRead
{
    public required string path;

    /// <summary>The file's bytes, when it could be opened and read at all.</summary>
    public byte[]? bytes;

    /// <summary>What it holds, or null when it cannot be read as a settings file.</summary>
    public SettingsFileContents? contents;

    /// <summary>Why it cannot be read, in a few words.</summary>
    public string? problem;

    /// <summary>True when there is nothing at all at the path.</summary>
    public bool missing;

    public static SettingsFileRead From(string path)
    {
        var read = new SettingsFileRead { path = path };
        if (Directory.Exists(path))
        {
            read.problem = "it is a folder, not a file";
            return read;
        }
        if (!File.Exists(path))
        {
            read.missing = true;
            read.problem = "missing";
            return read;
        }
        try
        {
            read.bytes = File.ReadAllBytes(path);
            read.contents = SettingsFileFormat.Read(read.bytes);
        }
        catch (Exception e)
        {
            // Whatever stops a file from being read (bytes that are not text, a broken disk,
            // a file too big to hold) makes it a damaged file; the backups are there for that.
            read.contents = null;
            read.problem = e.Message;
        }
        return read;
    }
}
