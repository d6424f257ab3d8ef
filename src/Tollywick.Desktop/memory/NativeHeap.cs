using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// The C heap that Skia, the GL driver and SDL allocate from. Freed blocks stay with the process
/// until the allocator is asked to hand them back; glibc does so only at the very top of its
/// heap, and every thread that rasterised a look keeps an arena of its own.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable;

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libSystem.dylib", EntryPoint = "malloc_zone_pressure_relief")]
    private static partial nuint MallocZonePressureRelief(IntPtr zone, nuint goal);
}
