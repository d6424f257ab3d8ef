using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// Reads the clipboard's text straight from the X server, on a connection of its own so that
/// it can run beside the frame loop, and stops as soon as the text is bigger than a limit. The
/// X server tells a text's size before sending it (a large one comes in pieces, announced with
/// at least its size), so a clipboard far too big to be a save is refused without taking any of
/// it, and a transfer in pieces is cut off at the limit.
/// </summary>
internal static class X11ClipboardReader
{
    private const int propertyNewValue = 0;


    private static readonly string[] textTargets = ["UTF8_STRING", "text/plain;charset=utf-8", "STRING"];

    /// <summary>Any thread; each step the clipboard's owner takes may last up to <paramref name="patience"/>.</summary>
    public static ClipboardRead Read(int maxBytes, TimeSpan patience)
    {
        IntPtr display;
        try
        {
            display = Xlib.XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new ClipboardRead(null, "the clipboard could not be reached (" + e.Message + ")");
        }
        if (display == IntPtr.Zero)
        {
            return new ClipboardRead(null, "the clipboard could not be reached (no X display)");
        }

        var ev = Marshal.AllocHGlobal(Xlib.eventSize);
        try
        {
            var clipboard = Xlib.XInternAtom(display, "CLIPBOARD", 0);
            if (Xlib.XGetSelectionOwner(display, clipboard) == 0)
            {
                return new ClipboardRead(null, null);
            }

            var window = Xlib.XCreateSimpleWindow(display, Xlib.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            try
            {
                // Selected before asking, so no notice of the text's arrival can slip past.
                Xlib.XSelectInput(display, window, Xlib.propertyChangeMask);
                var property = Xlib.XInternAtom(display, "TOLLYWICK_PASTE", 0);
                foreach (var target in textTargets)
                {
                    Xlib.XConvertSelection(display, clipboard, Xlib.XInternAtom(display, target, 0), property, window, 0);
                    Xlib.XFlush(display);
                    if (!WaitFor(display, window, Xlib.selectionNotify, 0, ev, patience))
                    {
                        return new ClipboardRead(null, "the program holding the clipboard did not answer");
                    }
                    // No property: the owner has no text of this kind; the next kind is asked for.
                    if ((nuint)Marshal.ReadIntPtr(ev, 56) != 0)
                    {
                        return Take(display, window, property, maxBytes, patience, ev);
                    }
                }
                return new ClipboardRead(null, null);
            }
            finally
            {
                Xlib.XDestroyWindow(display, window);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
            Xlib.XCloseDisplay(display);
        }
    }

    private static ClipboardRead Take(IntPtr display, nuint window, nuint property, int maxBytes, TimeSpan patience, IntPtr ev)
    {
        // Length 0 reads nothing and tells the size.
        Xlib.XGetWindowProperty(display, window, property, 0, 0, 0, 0, out var type, out _, out _, out var size, out var none);
        Free(none);
        if (type == Xlib.XInternAtom(display, "INCR", 0))
        {
            return TakeInPieces(display, window, property, maxBytes, patience, ev);
        }

        if (size > (nuint)maxBytes)
        {
            Xlib.XDeleteProperty(display, window, property);
            return new ClipboardRead(null, SaveTransfer.TooLarge((long)size));
        }
        Xlib.XGetWindowProperty(display, window, property, 0, (nint)(size / 4 + 1), 1, 0, out _, out var format, out var count, out _, out var data);
        try
        {
            return new ClipboardRead(Copy(data, format, count), null);
        }
        finally
        {
            Free(data);
        }
    }

    /// <summary>
    /// The owner sends the text in pieces: each one comes when the last is deleted, and an
    /// empty one ends it. The first notice holds at least the whole size.
    /// </summary>
    private static ClipboardRead TakeInPieces(IntPtr display, nuint window, nuint property, int maxBytes, TimeSpan patience, IntPtr ev)
    {
        Xlib.XGetWindowProperty(display, window, property, 0, 1, 0, 0, out _, out _, out var count, out _, out var announced);
        var atLeast = count > 0 ? (long)Marshal.ReadIntPtr(announced) : 0;
        Free(announced);
        if (atLeast > maxBytes)
        {
            // Nothing is deleted, so nothing is sent: the owner is left to give up on its own.
            return new ClipboardRead(null, SaveTransfer.TooLarge(atLeast));
        }
        using var text = new MemoryStream();
        // The notice of the announcement itself is still queued; it must not pass for the first piece.
        Xlib.XSync(display, 0);
        while (Xlib.XCheckTypedWindowEvent(display, window, Xlib.propertyNotify, ev) != 0)
        {
        }
        Xlib.XDeleteProperty(display, window, property);
        Xlib.XFlush(display);
        // However small its pieces, an owner gets a few steps' patience for the whole text.
        var whole = Stopwatch.StartNew();
        while (true)
        {
            if (whole.Elapsed > patience * 5 || !WaitFor(display, window, Xlib.propertyNotify, property, ev, patience))
            {
                return new ClipboardRead(null, "the program holding the clipboard stopped sending it");
            }

            Xlib.XGetWindowProperty(display, window, property, 0, (nint)((maxBytes + 1L - text.Length) / 4 + 1), 1, 0,
                out _, out var format, out var pieceCount, out var left, out var piece);
            var bytes = Copy(piece, format, pieceCount);
            Free(piece);
            Xlib.XFlush(display);
            if (bytes == null)
            {
                return new ClipboardRead(text.Length == 0 ? null : text.ToArray(), null);
            }

            text.Write(bytes);
            if (text.Length > maxBytes || left > 0)
            {
                return new ClipboardRead(null, SaveTransfer.TooLarge(text.Length + (long)left, atLeast: true));
            }
        }
    }

    /// <summary>The bytes of a text property (8 bits an item), or null when it holds none.</summary>
    private static byte[]? Copy(IntPtr data, int format, nuint count)
    {
        if (data == IntPtr.Zero || count == 0 || format != 8)
        {
            return null;
        }

        var bytes = new byte[(int)count];
        Marshal.Copy(data, bytes, 0, bytes.Length);
        return bytes;
    }

    private static void Free(IntPtr data)
    {
        if (data != IntPtr.Zero)
        {
            Xlib.XFree(data);
        }
    }

    /// <summary>
    /// Polls for the event without blocking the connection, so a silent owner costs at most
    /// <paramref name="patience"/>. For a property notice, only a new value of that property counts.
    /// </summary>
    private static bool WaitFor(IntPtr display, nuint window, int type, nuint property, IntPtr ev, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            if (Xlib.XCheckTypedWindowEvent(display, window, type, ev) != 0)
            {
                if (type != Xlib.propertyNotify)
                {
                    return true;
                }

                if ((nuint)Marshal.ReadIntPtr(ev, 40) == property && Marshal.ReadInt32(ev, 56) == propertyNewValue)
                {
                    return true;
                }

                continue;
            }
            Thread.Sleep(1);
        }
        return false;
    }
}
