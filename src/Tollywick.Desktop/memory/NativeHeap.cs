using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// The C heap that Skia, the GL driver and SDL allocate from. Freed blocks stay with the process
/// until the allocator is asked to hand them back; glibc does so only at the very top of its
/// heap, and every thread that rasterised a look keeps an arena of its own.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>glibc's option for the most arenas the heap may make.</summary>
    private const int arenaMaxOption = -8;

    /// <summary>One for the main thread and one for all the others.</summary>
    private const int arenas = 2;

    private static bool unavailable;

    /// <summary>
    /// Lets the threads share two arenas instead of taking one each as they first allocate (glibc
    /// makes up to eight a core): the looks are rasterised on every core at once, and what each of
    /// those threads freed stayed in its own arena, out of reach of the rest. Called before any of
    /// them starts. What they contend for is a few large buffers, not a stream of small ones.
    /// </summary>
    public static void ShareArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(arenaMaxOption, arenas);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Returns the heap's free pages to the system where the C library can (glibc on Linux, the system allocator on macOS).</summary>
    public static void GiveBackFreePages()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            if (OperatingSystem.IsLinux())
            {
                _ = MallocTrim(0);
            }
            else if (OperatingSystem.IsMacOS())
            {
                _ = MallocZonePressureRelief(IntPtr.Zero, 0);
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call (musl has none): the heap keeps what it keeps.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libSystem.dylib", EntryPoint = "malloc_zone_pressure_relief")]
    private static partial nuint MallocZonePressureRelief(IntPtr zone, nuint goal);
}
