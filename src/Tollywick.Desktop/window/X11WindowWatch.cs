using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Stands between the X server and Xlib's own way of ending a program, which would take the play
/// since the last save with it. A window manager that crashes destroys the game's window under it,
/// and every request about the window then fails, each failure one Xlib would exit on: those are
/// let pass, and the window's destruction is noticed so the frame loop ends as if it were closed;
/// so are questions about a window the window manager has just taken away.
/// A connection that ends (the window's owner killed, the X server gone at logout) gives the game
/// no next frame: Xlib calls the handler here on the thread that found it and exits once it
/// returns, so the handler ends the game itself, there and then.
/// </summary>
internal static unsafe class X11WindowWatch
{
    private static IntPtr display;
    private static nuint window;
    private static int loopThread;
    private static volatile bool windowGone;
    private static Func<int>? endWithoutDisplay;
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> xlibErrorHandler;
    private static delegate* unmanaged[Cdecl]<IntPtr, int> xlibConnectionHandler;

    /// <summary>Whether the window was destroyed by something other than the game.</summary>
    public static bool WindowGone => windowGone;

    /// <summary>
    /// Watches the window, from the thread that runs the frame loop; SDL's connection to the X
    /// server is used only from there. Nothing is done under another video driver.
    /// </summary>
    public static void Start(SDL_Window* sdlWindow)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        var properties = SDL_GetWindowProperties(sdlWindow);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        loopThread = Environment.CurrentManagedThreadId;
        windowGone = false;
        endWithoutDisplay = null;
        // Xlib's handlers are for the whole process: a second window in it finds these in place.
        if (xlibErrorHandler == null)
        {
            xlibErrorHandler = Xlib.XSetErrorHandler(&OnError);
            xlibConnectionHandler = Xlib.XSetIOErrorHandler(&OnConnectionLost);
        }

        SDL_SetX11EventHook(&OnEvent, IntPtr.Zero);
    }

    /// <summary>
    /// What ends the game once its display is gone: it must need no display, and gives the exit
    /// code. Until one is given, the end of the connection is left to Xlib as before.
    /// </summary>
    public static void WhenDisplayLost(Func<int> end) => endWithoutDisplay = end;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(IntPtr userData, IntPtr xEvent)
    {
        // XDestroyWindowEvent: type, serial, send_event, display, event, window.
        if (Marshal.ReadInt32(xEvent) == Xlib.destroyNotify && (nuint)Marshal.ReadIntPtr(xEvent, 40) == window)
        {
            windowGone = true;
        }

        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr errorDisplay, IntPtr errorEvent)
    {
        // XErrorEvent: type, display, resource id, serial, error code, request code, minor code.
        var resource = (nuint)Marshal.ReadIntPtr(errorEvent, 16);
        var code = Marshal.ReadByte(errorEvent, 32);
        // Once the window is gone, whatever else fails on its connection (the GL surface's own
        // resources with it) is on the way to the game's end. A window that is not the game's and
        // no longer exists is one the window manager took away between SDL's question and the
        // answer: the frame it puts round the window, dropped and made again on the way into or
        // out of full screen. SDL learns the new one from the events that follow.
        if (errorDisplay == display && (resource == window || windowGone || code == Xlib.badWindow))
        {
            return 0;
        }

        return xlibErrorHandler(errorDisplay, errorEvent);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr lostDisplay)
    {
        if (Environment.CurrentManagedThreadId != loopThread)
        {
            // The clipboard reader's own connection, ended with the server's (or alone): returning
            // would exit, and the frame loop, not this thread, is where the game can end well.
            Thread.Sleep(Timeout.Infinite);
        }

        if (lostDisplay != display || endWithoutDisplay == null)
        {
            return xlibConnectionHandler(lostDisplay);
        }

        int code;
        try
        {
            code = endWithoutDisplay();
        }
        catch (Exception e)
        {
            // Nothing below this callback could take the exception; the player gets one line.
            Console.Error.WriteLine("Tollywick stopped on an error as its display went away: " + e.Message.ReplaceLineEndings(" "));
            code = 1;
        }

        Environment.Exit(code);
        return code;
    }
}
