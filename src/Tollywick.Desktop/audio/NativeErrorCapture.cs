using System.Runtime.InteropServices;
using System.Text;

namespace Tollywick.Desktop;

/// <summary>
/// Sends what native code writes to the process's standard error, while a piece of set-up runs,
/// to the game's log instead of the player's terminal. The sound libraries SDL tries in turn
/// (PipeWire's client above all, on a machine with its library but not its configuration) print
/// warnings there about back-ends the game then does without; the one line the game says about
/// its sound is already in the log. A file, not a pipe, takes the text: a helper the libraries
/// start (a sound server spawned on demand) may keep the descriptor open long after the set-up.
/// </summary>
public static unsafe class NativeErrorCapture
{
    private const int standardError = 2;

    private static readonly delegate* unmanaged<int, int> dup;
    private static readonly delegate* unmanaged<int, int, int> dup2;
    private static readonly delegate* unmanaged<int, int> close;
    private static readonly delegate* unmanaged<IntPtr, int> fflush;

    static NativeErrorCapture()
    {
        // Linux only: that is where these libraries are, and glibc's name is the one to ask for.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(libc, "dup", out var dupAt) && NativeLibrary.TryGetExport(libc, "dup2", out var dup2At)
            && NativeLibrary.TryGetExport(libc, "close", out var closeAt) && NativeLibrary.TryGetExport(libc, "fflush", out var fflushAt))
        {
            dup = (delegate* unmanaged<int, int>)dupAt;
            dup2 = (delegate* unmanaged<int, int, int>)dup2At;
            close = (delegate* unmanaged<int, int>)closeAt;
            fflush = (delegate* unmanaged<IntPtr, int>)fflushAt;
        }
    }

    /// <summary>
    /// Runs <paramref name="setUp"/> with standard error going to a temporary file, then hands each
    /// line written there to <paramref name="line"/>. Where that cannot be arranged, it just runs.
    /// </summary>
    public static T Run<T>(Func<T> setUp, Action<string> line)
    {
        if (dup == null)
        {
            return setUp();
        }

        FileStream capture;
        try
        {
            capture = new FileStream(Path.GetTempFileName(), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 4096, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return setUp();
        }

        using (capture)
        {
            var terminal = dup(standardError);
            if (terminal < 0 || dup2((int)capture.SafeFileHandle.DangerousGetHandle(), standardError) < 0)
            {
                if (terminal >= 0)
                {
                    close(terminal);
                }

                return setUp();
            }

            try
            {
                return setUp();
            }
            finally
            {
                // C's own buffered standard error first, or its tail would reach the terminal after all.
                fflush(IntPtr.Zero);
                dup2(terminal, standardError);
                close(terminal);
                Hand(capture, line);
            }
        }
    }

    private static void Hand(FileStream capture, Action<string> line)
    {
        capture.Position = 0;
        using var reader = new StreamReader(capture, Encoding.UTF8, leaveOpen: true);
        while (reader.ReadLine() is { } text)
        {
            if (text.Length > 0)
            {
                line(text);
            }
        }
    }
}
