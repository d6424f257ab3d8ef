using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// The few calls of the X client library that reading the clipboard beside the frame loop and
/// watching the game's window need, with the event numbers they use; tests that play another
/// clipboard owner use them too.
/// </summary>
public static unsafe class Xlib
{
    public const int selectionNotify = 31;
    public const int propertyNotify = 28;
    public const int destroyNotify = 17;
    /// <summary>
    /// Without this bit selected, no property notices reach the window; selection notices need no
    /// mask.
    /// </summary>
    public const nint propertyChangeMask = 1 << 22;

    /// <summary>The error code of a request about a window that does not exist.</summary>
    public const byte badWindow = 3;

    /// <summary>An XEvent is a union of 24 C longs.</summary>
    public const int eventSize = 24 * 8;

    public const string library = "libX11.so.6";

    [DllImport(library)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(library)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(library)]
    public static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(library)]
    public static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(library)]
    public static extern nuint XGetSelectionOwner(IntPtr display, nuint selection);

    [DllImport(library)]
    public static extern nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport(library)]
    public static extern int XDestroyWindow(IntPtr display, nuint window);

    [DllImport(library)]
    public static extern int XSelectInput(IntPtr display, nuint window, nint mask);

    /// <summary>
    /// Only queues the request: the answer arrives later as a selectionNotify event, with property
    /// 0 if refused.
    /// </summary>
    [DllImport(library)]
    public static extern int XConvertSelection(IntPtr display, nuint selection, nuint target, nuint property, nuint requestor, nuint time);

    [DllImport(library)]
    public static extern int XFlush(IntPtr display);

    [DllImport(library)]
    public static extern int XSync(IntPtr display, int discard);

    /// <summary>
    /// Never waits; non-zero means a matching event was removed from the queue and copied into ev,
    /// which needs eventSize bytes.
    /// </summary>
    [DllImport(library)]
    public static extern int XCheckTypedWindowEvent(IntPtr display, nuint window, int type, IntPtr ev);

    /// <summary>
    /// Offset and length count 4-byte units: 10 bytes need 10 / 4 + 1 = 3. With delete 1, the
    /// property goes only when bytesAfter is 0.
    /// </summary>
    [DllImport(library)]
    public static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint requestType,
        out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [DllImport(library)]
    public static extern int XDeleteProperty(IntPtr display, nuint window, nuint property);

    /// <summary>
    /// Frees what Xlib allocated, such as XGetWindowProperty's data; Marshal.FreeHGlobal is not its
    /// match.
    /// </summary>
    [DllImport(library)]
    public static extern int XFree(IntPtr data);

    /// <summary>Handlers take the display and the XErrorEvent; the one replaced is returned, Xlib's own when none was set.</summary>
    [DllImport(library)]
    public static extern delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    /// <summary>Xlib exits the process once this handler returns.</summary>
    [DllImport(library)]
    public static extern delegate* unmanaged[Cdecl]<IntPtr, int> XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
