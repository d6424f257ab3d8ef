using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// Tells a regular file from a device, a named pipe or a socket before the game writes to it.
/// The base library sees them all as files, and what suits a file (a temporary copy renamed over
/// it) would put a plain file in a device's place, or wait for good on a pipe nobody reads.
/// </summary>
public static class FileKinds
{
    private const int typeMask = 0xF000;
    private const int regularFile = 0x8000;

    /// <summary>Follows links: what counts is what a write would reach.</summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }
        if (OperatingSystem.IsWindows())
        {
            // The device names (NUL, CON, COM1...) and pipes live in the device namespace.
            return Path.GetFullPath(path).StartsWith(@"\\.\", StringComparison.Ordinal) ? FileKind.Device
                : File.Exists(path) ? FileKind.RegularFile : FileKind.Missing;
        }
        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }
        return Mode(path) switch
        {
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            0x4000 => FileKind.Folder,
            _ => FileKind.RegularFile,
        };
    }

    /// <summary>How a message names it: "a named pipe".</summary>
    public static string Named(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "a file",
    };

    /// <summary>
    /// The type bits of the file's mode, the same numbers on Linux and macOS; a regular file's
    /// where the system's call is missing, which leaves the game as it always wrote.
    /// </summary>
    private static int Mode(string path)
    {
        // Large enough for either system's record; only the mode is read.
        var record = new byte[512];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // statx keeps one layout on every processor: the mode is the 16 bits at 28.
                const int currentFolder = -100;
                const int typeOnly = 1;
                return statx(currentFolder, path, 0, typeOnly, record) == 0 ? BitConverter.ToUInt16(record, 28) & typeMask : regularFile;
            }
            if (OperatingSystem.IsMacOS())
            {
                // The 64-bit-inode record, the only one on Apple silicon: the mode is the 16 bits at 4.
                var done = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_x64(path, record) : stat(path, record);
                return done == 0 ? BitConverter.ToUInt16(record, 4) & typeMask : regularFile;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An old C library without the call.
        }
        return regularFile;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_x64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);
}
