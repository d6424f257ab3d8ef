using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>The system clipboard as text.</summary>
public static class Clipboard
{
    /// <summary>How long the program holding the clipboard may take to answer each step.</summary>
    public static readonly TimeSpan patience = TimeSpan.FromSeconds(2);

    public static bool SetText(string text) => SDL_SetClipboardText(text);

    /// <summary>
    /// True when the text can be read off the frame loop and cut off at a size (under X11): SDL
    /// reads it whole on the main thread, however large, before anyone can look at its size.
    /// </summary>
    public static bool CanReadAside => SDL_GetCurrentVideoDriver() == "x11";

    /// <summary>Reads the text on the calling thread, any thread, refusing it past <paramref name="maxBytes"/>.</summary>
    public static ClipboardRead ReadAside(int maxBytes) => X11ClipboardReader.Read(maxBytes, patience);

    /// <summary>Where nothing else can read it, SDL does, once (asking first whether there is text reads it all a first time).</summary>
    public static unsafe ClipboardRead ReadWithSdl(int maxBytes)
    {
        var text = Unsafe_SDL_GetClipboardText();
        if (text == null)
        {
            return new ClipboardRead(null, null);
        }

        try
        {
            var bytes = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text);
            if (bytes.Length > maxBytes)
            {
                return new ClipboardRead(null, SaveTransfer.TooLarge(bytes.Length));
            }

            return new ClipboardRead(bytes.Length == 0 ? null : bytes.ToArray(), null);
        }
        finally
        {
            SDL_free(text);
        }
    }
}
