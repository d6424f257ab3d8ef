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
