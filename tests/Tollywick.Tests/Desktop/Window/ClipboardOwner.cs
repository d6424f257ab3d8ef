/*
 * Plays the owning side of the X selection protocol, directly through Xlib, so a test can paste
 * from a program other than the game. The constructor starts a thread and returns once that thread
 * has confirmed it owns the clipboard; from then on Serve answers requests until Dispose sets the
 * stop flag. A request is answered whole, or by announcing a size and sending the next piece
 * whenever the asker deletes the previous one. The display connection and event buffer belong to
 * the serving thread; the test's thread shares just the stop flag, the ready signal and the piece
 * count.
 */
using System.Runtime.InteropServices;
using Tollywick.Desktop;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// Another program holding the X clipboard, as a paste test needs one: it serves its text at
/// once, or in pieces the way large texts travel (announcing their size first), and counts
/// the pieces it was asked for. It answers on a thread of its own until disposed.
/// </summary>
internal sealed class ClipboardOwner : IDisposable
{
    /// <summary>
    /// Both numbers are fixed by the X protocol and are compared with raw integers read from the
    /// event's memory.
    /// </summary>
    private const int selectionRequest = 30;
    private const int propertyDelete = 1;

    /// <summary>Errors come when an asker's window is gone; an owner lives with them (Xlib's default handler would end the test run).</summary>
    private static readonly XErrorHandler ignoreErrors = (_, _) => 0;

    private readonly byte[]? text;
    private readonly long size;
    private readonly int pieceSize;
    private readonly Thread thread;
    /// <summary>
    /// Set once ownership is confirmed. If the display cannot be opened or ownership is not gained,
    /// Serve returns without setting it, and the constructor throws after its ten seconds.
    /// </summary>
    private readonly ManualResetEventSlim ready = new();
    private volatile bool stop;
    private int piecesSent;

    /// <param name="text">The text, or null for <paramref name="size"/> bytes of filler.</param>
    /// <param name="pieceSize">Bytes a piece; 0 serves the whole text at once.</param>
    public ClipboardOwner(byte[]? text, long size, int pieceSize)
    {
        this.text = text;
        // A given text decides the size; the argument counts for filler alone.
        this.size = text?.Length ?? size;
        this.pieceSize = pieceSize;
        thread = new Thread(Serve) { IsBackground = true, Name = "clipboard owner" };
        // The fields above must be set before the thread starts, since Serve reads them without a
        // lock.
        thread.Start();
        if (!ready.Wait(TimeSpan.FromSeconds(10)))
        {
            throw new InvalidOperationException("could not take the X clipboard");
        }
    }

    public int PiecesSent => Volatile.Read(ref piecesSent);

    /// <summary>
    /// The serving loop sleeps a millisecond at a time when idle, so it notices the flag quickly,
    /// and closing its connection gives up the clipboard.
    /// </summary>
    public void Dispose()
    {
        stop = true;
        thread.Join(TimeSpan.FromSeconds(10));
    }

    private void Serve()
    {
        // The handler holds for the whole process. Xlib keeps a bare function pointer, so the
        // delegate lives in a static field to keep the garbage collector from taking it.
        XSetErrorHandler(ignoreErrors);
        var display = Xlib.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return;
        }

        var ev = Marshal.AllocHGlobal(Xlib.eventSize);
        var attributes = Marshal.AllocHGlobal(512);
        try
        {
            var window = Xlib.XCreateSimpleWindow(display, Xlib.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            var clipboard = Xlib.XInternAtom(display, "CLIPBOARD", 0);
            var targets = Xlib.XInternAtom(display, "TARGETS", 0);
            var utf8 = Xlib.XInternAtom(display, "UTF8_STRING", 0);
            var incr = Xlib.XInternAtom(display, "INCR", 0);
            XSetSelectionOwner(display, clipboard, window, 0);
            Xlib.XFlush(display);
            // Asking the server who owns the selection is the proof that the claim took effect.
            if (Xlib.XGetSelectionOwner(display, clipboard) != window)
            {
                return;
            }

            ready.Set();
            // Transfers in pieces under way: the requestor's window and property, and how far each has come.
            var transfers = new Dictionary<(nuint Window, nuint Property), long>();
            while (!stop)
            {
                // XNextEvent blocks while the queue is empty, which would keep the loop from
                // seeing the stop flag, so it is called when an event is known to wait.
                if (XPending(display) == 0)
                {
                    Thread.Sleep(1);
                    continue;
                }
                XNextEvent(display, ev);
                var type = Marshal.ReadInt32(ev);
                if (type == selectionRequest)
                {
                    // Offsets follow Xlib's selection request structure with 8-byte longs and
                    // pointers, so this holds for 64-bit systems. The fields are copied out now
                    // because Notify reuses the same buffer for the reply.
                    var requestor = (nuint)Marshal.ReadIntPtr(ev, 40);
                    var selection = (nuint)Marshal.ReadIntPtr(ev, 48);
                    var target = (nuint)Marshal.ReadIntPtr(ev, 56);
                    var property = (nuint)Marshal.ReadIntPtr(ev, 64);
                    var time = (nuint)Marshal.ReadIntPtr(ev, 72);
                    // Old-style askers name no property; the convention is then to answer in one
                    // named after the target.
                    if (property == 0)
                    {
                        property = target;
                    }

                    if (target == targets)
                    {
                        // Type 4 is the predefined ATOM type: the answer is a list of the formats
                        // on offer.
                        ChangeLongs(display, requestor, property, 4, [(nint)targets, (nint)utf8]);
                    }
                    else if (target == utf8 && pieceSize == 0)
                    {
                        XChangeProperty(display, requestor, property, utf8, 8, 0, Piece(0, (int)size), (int)size);
                    }
                    else if (target == utf8)
                    {
                        // Deletions must be watched before the announcement is written, or the
                        // asker could delete it unseen and the transfer would never start.
                        Xlib.XSelectInput(display, requestor, Xlib.propertyChangeMask);
                        ChangeLongs(display, requestor, property, incr, [(nint)size]);
                        transfers[(requestor, property)] = 0;
                    }
                    else
                    {
                        // A zero property in the reply tells the asker that this format is
                        // refused.
                        property = 0;
                    }
                    Notify(display, ev, requestor, selection, target, property, time);
                }
                else if (type == Xlib.propertyNotify && Marshal.ReadInt32(ev, 56) == propertyDelete)
                {
                    var key = ((nuint)Marshal.ReadIntPtr(ev, 32), (nuint)Marshal.ReadIntPtr(ev, 40));
                    if (!transfers.TryGetValue(key, out var sent))
                    {
                        continue;
                    }
                    // An asker that gives up destroys its window, which deletes the property too: that asks for nothing.
                    if (XGetWindowAttributes(display, key.Item1, attributes) == 0)
                    {
                        transfers.Remove(key);
                        continue;
                    }
                    // With 150 bytes in pieces of 64, the lengths are 64, 64, 22 and then 0. The
                    // empty piece tells the asker that the text is complete, and it is counted
                    // too, giving 4.
                    var length = (int)Math.Min(pieceSize, size - sent);
                    XChangeProperty(display, key.Item1, key.Item2, utf8, 8, 0, Piece(sent, length), length);
                    Xlib.XFlush(display);
                    Interlocked.Increment(ref piecesSent);
                    if (length == 0)
                    {
                        transfers.Remove(key);
                    }
                    else
                    {
                        transfers[key] = sent + length;
                    }
                }
            }
            Xlib.XDestroyWindow(display, window);
        }
        finally
        {
            Marshal.FreeHGlobal(attributes);
            Marshal.FreeHGlobal(ev);
            Xlib.XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Filler is made to the asked length, so a huge announced size costs no more than one piece at
    /// a time.
    /// </summary>
    private byte[] Piece(long from, int length)
    {
        if (text != null)
        {
            return text.AsSpan((int)from, length).ToArray();
        }

        var filler = new byte[length];
        Array.Fill(filler, (byte)'x');
        return filler;
    }

    /// <summary>
    /// The count passed on is of items, not bytes: two atoms fill 16 bytes on a 64-bit system but
    /// count as 2.
    /// </summary>
    private static void ChangeLongs(IntPtr display, nuint window, nuint property, nuint type, nint[] values)
    {
        // Format 32 data is handed to Xlib as C longs.
        var bytes = new byte[values.Length * IntPtr.Size];
        Buffer.BlockCopy(values, 0, bytes, 0, bytes.Length);
        XChangeProperty(display, window, property, type, 32, 0, bytes, values.Length);
    }

    /// <summary>
    /// Clears the buffer, then lays out the reply. The selection reply has no owner field, so from
    /// the requestor on its offsets are 8 lower than those read from the request. It must go out
    /// after the property is written, since the asker reads the property on receiving it.
    /// </summary>
    private static void Notify(IntPtr display, IntPtr ev, nuint requestor, nuint selection, nuint target, nuint property, nuint time)
    {
        var reply = new byte[Xlib.eventSize];
        Marshal.Copy(reply, 0, ev, Xlib.eventSize);
        Marshal.WriteInt32(ev, 0, Xlib.selectionNotify);
        Marshal.WriteInt32(ev, 16, 1);
        Marshal.WriteIntPtr(ev, 24, display);
        Marshal.WriteIntPtr(ev, 32, (nint)requestor);
        Marshal.WriteIntPtr(ev, 40, (nint)selection);
        Marshal.WriteIntPtr(ev, 48, (nint)target);
        Marshal.WriteIntPtr(ev, 56, (nint)property);
        Marshal.WriteIntPtr(ev, 64, (nint)time);
        XSendEvent(display, requestor, 0, 0, ev);
        Xlib.XFlush(display);
    }

    private const string xlib = Xlib.library;

    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    [DllImport(xlib)]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);

    [DllImport(xlib)]
    private static extern int XGetWindowAttributes(IntPtr display, nuint window, IntPtr attributes);

    [DllImport(xlib)]
    private static extern int XSetSelectionOwner(IntPtr display, nuint selection, nuint owner, nuint time);

    [DllImport(xlib)]
    private static extern int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, byte[] data, int count);

    [DllImport(xlib)]
    private static extern int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, IntPtr ev);

    [DllImport(xlib)]
    private static extern int XPending(IntPtr display);

    [DllImport(xlib)]
    private static extern int XNextEvent(IntPtr display, IntPtr ev);
}
