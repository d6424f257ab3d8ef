using System.Runtime.InteropServices;

namespace Tollywick.Platform;

/// <summary>Replaces a file all at once: a reader sees the old file or the new one, never a mix.</summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        var temp = full + ".tmp";
        try
        {
            using (var f = CreateNew(temp))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A write that failed leaves the file as it was, with nothing of its own beside it.
            Remove(temp);
            throw;
        }
        FlushFolder(dir);
    }

    /// <summary>
    /// Creates the temporary file, failing rather than opening anything already there: whatever a
    /// write cut short left behind, or a link planted in its place, is removed (a link itself,
    /// never what it points to) and the file made afresh.
    /// </summary>
    private static FileStream CreateNew(string temp)
    {
        try
        {
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(temp) || IsLink(temp))
        {
            File.Delete(temp);
        }
        return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    private static void Remove(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What stopped the write is the failure to tell; the file it left goes next time.
        }
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// The rename lives in the folder: until the folder itself reaches the disk, a power cut can
    /// bring back the old file. Best effort; Windows keeps the rename in its journal anyway.
    /// </summary>
    private static void FlushFolder(string? dir)
    {
        if (string.IsNullOrEmpty(dir) || OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            var fd = open(dir, 0);
            if (fd < 0)
            {
                return;
            }
            _ = fsync(fd);
            _ = close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's calls keeps the rename as its file system does.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
