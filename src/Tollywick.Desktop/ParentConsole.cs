using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tollywick.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which starts with no console: the help, the
/// version and an exported save would go nowhere. Started from a console, it borrows that one.
/// </summary>
public static partial class ParentConsole
{
    private const uint attachParentProcess = uint.MaxValue;
    private const int standardOutput = -11;
    private const int standardError = -12;

    /// <summary>
    /// Must come before anything touches <see cref="Console"/>: .NET opens the standard handles
    /// the first time Out or Error is used and keeps what it found, so a writer made before the
    /// attach would keep writing nowhere.
    /// </summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachOnWindows();
        }
    }

    [SupportedOSPlatform("windows")]
    private static void AttachOnWindows()
    {
        // Handles the parent passed on (a pipe, a file, its own console) are where the player
        // sent the output, and attaching would not change them; started from Explorer there is
        // no console to attach to, and the game prints nothing.
        if (!IsSet(GetStdHandle(standardOutput)) || !IsSet(GetStdHandle(standardError)))
        {
            AttachConsole(attachParentProcess);
        }
    }

    private static bool IsSet(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);
}
