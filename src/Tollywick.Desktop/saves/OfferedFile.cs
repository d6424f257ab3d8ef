using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tollywick.Desktop;

/// <summary>
/// Opens a file a player offers, or names to be written into, without ever waiting on it: a
/// named pipe with nobody at its other end would hold an ordinary open, and with it the game or
/// the command, for good.
/// </summary>
public static class OfferedFile
{
    private const int writeOnly = 1;

    /// <summary>The system's "no such device or address": what a pipe nobody reads answers, on Linux and macOS alike.</summary>
    private const int noReader = 6;

    /// <summary>
    /// Reads a whole offered file, never more than one byte past <paramref name="maxBytes"/>
    /// whatever the file says its length is: a device or a pipe reports none and may never end,
    /// and a pipe nobody writes to reads as empty instead of waiting for a writer. More than
    /// <paramref name="maxBytes"/> bytes back means the file is too large, which the caller says
    /// in its own words; null, with the reason, when it cannot be read at all.
    /// </summary>
    public static byte[]? ReadAll(string path, int maxBytes, out string? refusal)
    {
        refusal = null;
        try
        {
            if (Directory.Exists(path))
            {
                refusal = "it is a folder, not a file";
                return null;
            }
            if (!File.Exists(path))
            {
                refusal = "there is no such file";
                return null;
            }
            using var stream = OpenForReading(path);
            // Grown as it fills, so a small file costs little under a large limit.
            var bytes = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
            var length = 0;
            int read;
            while ((read = stream.Read(bytes, length, bytes.Length - length)) > 0)
            {
                length += read;
                if (length == bytes.Length)
                {
                    if (length > maxBytes)
                    {
                        break;
                    }
                    Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1L, 2L * bytes.Length));
                }
            }
            return bytes.AsSpan(0, length).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            refusal = "it could not be read (" + e.Message + ")";
            return null;
        }
    }

    public static Stream OpenForReading(string path)
    {
        var flags = NonBlockingFlags();
        if (flags < 0)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        }

        return new FileStream(Open(path, flags), FileAccess.Read, bufferSize: 1);
    }

    /// <summary>
    /// Opens a device or a pipe to write into it where it is, neither replaced nor cut short;
    /// a pipe nobody reads is an <see cref="IOException"/> at once.
    /// </summary>
    public static Stream OpenForWritingInPlace(string path)
    {
        var flags = NonBlockingFlags();
        if (flags >= 0)
        {
            // Only a look: opened without waiting, a pipe tells whether anyone reads it. The open
            // that writes waits on nothing then, and its writes wait for the reader as they should.
            using var look = Open(path, flags | writeOnly);
        }

        return new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private static SafeFileHandle Open(string path, int flags)
    {
        var fd = open(path, flags);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException(error == noReader ? "nobody is reading from it" : Marshal.GetPInvokeErrorMessage(error));
        }

        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Read only, not waiting, closed in child processes; -1 where those flags are not known.</summary>
    private static int NonBlockingFlags()
    {
        if (OperatingSystem.IsLinux())
        {
            return 0x800 | 0x80000;
        }

        if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            return 0x4 | (OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000);
        }

        return -1;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
