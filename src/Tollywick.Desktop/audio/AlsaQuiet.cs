using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// The ALSA library prints a screenful of its own errors to the terminal when there is no
/// sound card. The game already says in one log line that it plays silently, so ALSA's
/// messages are sent nowhere instead.
/// </summary>
public static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return;
        }
        // The library stays loaded: SDL opens the same one and the handler must outlive us.
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler also takes printf arguments after the format; they are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
