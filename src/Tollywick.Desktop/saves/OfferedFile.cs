using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tollywick.Desktop;

/// <summary>
/// Opens a file a player offers without ever waiting on it: a named pipe with nobody writing
/// to it would hold an ordinary open, and with it the game or the command, for good.
/// </summary>
public static class OfferedFile
{
    public static Stream OpenForReading(string path)
    {
        var flags = NonBlockingReadFlags();
        if (flags < 0)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        }

        var fd = open(path, flags);
        if (fd < 0)
        {
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    /// <summary>Read only, not waiting, closed in child processes; -1 where those flags are not known.</summary>
    private static int NonBlockingReadFlags()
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
