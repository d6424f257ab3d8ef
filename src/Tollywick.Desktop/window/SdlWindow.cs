using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The SDL window with its GL context current on the calling thread.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>The first window's size in points: the phone's screen at half its pixels.</summary>
    public const int defaultWidth = 540;
    public const int defaultHeight = 960;
    public const int stencilBits = 8;

    private SDL_Window* window;
    private SDL_GLContextState* glContext;
    private WindowPlacement windowed;

    /// <summary>Window units per point on the display the window was last seen on.</summary>
    private float unitsPerPoint;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* glContext, WindowPlacement windowed)
    {
        this.window = window;
        this.glContext = glContext;
        this.windowed = windowed;
        unitsPerPoint = PointSize.UnitsPerPoint(SDL_GetWindowDisplayScale(window), SDL_GetWindowPixelDensity(window));
    }

    /// <summary>
    /// Opens the window where it was last time, as far as the screens allow, or with nothing
    /// remembered as the first window: <see cref="defaultWidth"/> by <see cref="defaultHeight"/>
    /// points on the display it opens on. Returns null with the player's one line on why: nothing
    /// to show it on, or nothing to draw in it with. SDL is left shut down in that case.
    /// </summary>
    /// <param name="desk">Whether to open as the desk strip whatever was remembered.</param>
    public static SdlWindow? Open(string title, WindowPlacement? remembered, bool desk, out string? failure)
    {
        // Under a window manager that grabs the button to focus and raise the window clicked
        // (openbox does), SDL's XInput2 path hands over every click twice; X's core events give
        // each click once, and the game uses nothing XInput2 adds (touch, pens, fine scrolling).
        // At this priority an SDL_VIDEO_X11_XINPUT2 in the environment still decides.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // The id is the menu entry's name: a Wayland desktop shows that entry's icon for the
        // window by it, and X11 window managers match its window class to the entry.
        SDL_SetAppMetadata(title, GameVersion.number, "tollywick");

        // Video alone first: a machine without a sound card must still get a window, so audio
        // is brought up separately and may fail on its own.
        var driver = VideoDriver.Choose(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable);
        if (driver != null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return Fail("no display: video could not start: " + SDL_GetError(), out failure);
        }

        // Loaded ahead of the window, which would load it too: a missing GL library is then told
        // as the drawing problem it is, not as a window that could not be made.
        if (!SDL_GL_LoadLibrary((byte*)null))
        {
            return Fail(GlRequest.Failure("the OpenGL library could not be loaded", SDL_GetError() ?? "no reason given"), out failure);
        }

        GlRequest.Apply();

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // A window placed nowhere in particular opens on the primary display.
        var display = SDL_GetPrimaryDisplay();
        var placement = (remembered ?? FirstWindow(display, 0, 0)).FitTo(Screens());
        // The strip opens as the strip: made as the ordinary window and turned into it, it showed
        // at the ordinary size for a moment and then jumped to the screen's foot.
        var strip = desk || placement.desk ? Strip(placement.hasPosition ? DisplayOf(placement) : display) : null;
        var window = strip is { } along ? CreateStrip(title, along, flags) : SDL_CreateWindow(title, placement.width, placement.height, flags);
        if (window == null)
        {
            return Fail("no display: the window could not be created: " + SDL_GetError(), out failure);
        }

        X11WindowWatch.Start(window);
        WindowIcon.Apply(window);
        if (strip == null)
        {
            PlaceOrdinary(window, placement, remembered == null, display);
        }

        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            var reason = GlRequest.Failure("the OpenGL context could not be made", SDL_GetError() ?? "no reason given");
            if (context != null)
            {
                SDL_GL_DestroyContext(context);
            }

            SDL_DestroyWindow(window);
            return Fail(reason, out failure);
        }

        // Ignored under Xvfb; the frame pacer keeps the rate there.
        SDL_GL_SetSwapInterval(1);
        failure = null;
        var opened = new SdlWindow(window, context, placement) { IsDesk = strip != null };
        if (placement.fullscreen && strip == null)
        {
            opened.SetFullscreen(true);
        }

        // A screen whose bounds could not be read gets the strip the slow way, once it has a window.
        opened.SetDesk(desk || placement.desk);
        return opened;
    }

    /// <summary>The ordinary window where it was left; a first window fitted with its frame to the display it opens on.</summary>
    private static void PlaceOrdinary(SDL_Window* window, WindowPlacement placement, bool first, SDL_DisplayID display)
    {
        if (first)
        {
            FitWithItsFrame(window, display);
        }

        SDL_SetWindowMinimumSize(window, WindowPlacement.minimumWidth, WindowPlacement.minimumHeight);
        if (placement.hasPosition)
        {
            SDL_SetWindowPosition(window, placement.x, placement.y);
        }

        if (placement.maximized)
        {
            SDL_MaximizeWindow(window);
        }
    }

    /// <summary>The strip along the foot of a display's usable area; null when the display tells neither its usable area nor its bounds.</summary>
    private static (int X, int Y, int Width, int Height)? Strip(SDL_DisplayID display)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) || SDL_GetDisplayBounds(display, &usable)
            ? DeskStrip.Along((usable.x, usable.y, usable.w, usable.h))
            : null;
    }

    private static SDL_DisplayID DisplayOf(WindowPlacement placement)
    {
        var area = new SDL_Rect { x = placement.x, y = placement.y, w = placement.width, h = placement.height };
        return SDL_GetDisplayForRect(&area) is var found && found != 0 ? found : SDL_GetPrimaryDisplay();
    }

    /// <summary>A window made where and as the strip stands, without a frame, from its first moment on the screen, and over the others.</summary>
    private static SDL_Window* CreateStrip(string title, (int X, int Y, int Width, int Height) strip, SDL_WindowFlags flags)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_WINDOW_CREATE_TITLE_STRING, title);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_X_NUMBER, strip.X);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_Y_NUMBER, strip.Y);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, strip.Width);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, strip.Height);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)(flags | SDL_WindowFlags.SDL_WINDOW_BORDERLESS));
        var window = SDL_CreateWindowWithProperties(properties);
        SDL_DestroyProperties(properties);
        // Asked of the window manager once the window is up, as leaving the strip asks it back:
        // a window made on top carries the hint in its own state, which with no window manager
        // nobody would ever clear.
        if (window != null)
        {
            SDL_SetWindowAlwaysOnTop(window, true);
        }

        return window;
    }

    /// <summary>
    /// The first window in window units, as big as the display's scale makes its points and no
    /// bigger than the display's usable area leaves room for, less the window's frame.
    /// </summary>
    private static WindowPlacement FirstWindow(SDL_DisplayID display, int frameWidth, int frameHeight)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable) && !SDL_GetDisplayBounds(display, &usable))
        {
            usable = new SDL_Rect { w = WindowPlacement.maximumSide, h = WindowPlacement.maximumSide };
        }

        // A display's content scale is its window units per point.
        var scale = SDL_GetDisplayContentScale(display) is var s and > 0f ? s : 1f;
        var (width, height) = PointSize.Fitted(defaultWidth, defaultHeight, scale, usable.w - frameWidth, usable.h - frameHeight);
        return new WindowPlacement { width = width, height = height };
    }

    /// <summary>
    /// The frame is known only once the window shows. A window manager that then finds the frame
    /// too tall for the screen cuts the window's height alone (openbox does), so the first window
    /// is brought to the largest of its own shape that fits inside the frame.
    /// </summary>
    private static void FitWithItsFrame(SDL_Window* window, SDL_DisplayID display)
    {
        int top, left, bottom, right;
        if (!SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right))
        {
            return;
        }

        var fitted = FirstWindow(display, left + right, top + bottom);
        int width, height;
        if (SDL_GetWindowSize(window, &width, &height) && (width, height) != (fitted.width, fitted.height))
        {
            SDL_SetWindowSize(window, fitted.width, fitted.height);
            SDL_SyncWindow(window);
        }
    }

    /// <summary>The usable area of every screen, in window units.</summary>
    private static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        var count = 0;
        var displays = SDL_GetDisplays(&count);
        if (displays == null)
        {
            return screens;
        }

        for (var i = 0; i < count; i++)
        {
            SDL_Rect r;
            if (SDL_GetDisplayUsableBounds(displays[i], &r) || SDL_GetDisplayBounds(displays[i], &r))
            {
                screens.Add((r.x, r.y, r.w, r.h));
            }
        }
        SDL_free(displays);
        return screens;
    }

    /// <summary>
    /// Full screen done by hand: a borderless window over the whole screen, for desktops whose
    /// window manager does not take the request (or that have none).
    /// </summary>
    private bool coveringScreen;

    public bool IsFullscreen => coveringScreen || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen)
        {
            return;
        }

        if (on)
        {
            SetDesk(false);
        }

        if (on)
        {
            Remember();
            SDL_SetWindowFullscreen(window, true);
            SDL_SyncWindow(window);
            if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0)
            {
                CoverScreen();
            }

            return;
        }
        SDL_SetWindowFullscreen(window, false);
        if (coveringScreen)
        {
            coveringScreen = false;
            SDL_SetWindowBordered(window, true);
            SDL_SetWindowSize(window, windowed.width, windowed.height);
            if (windowed.hasPosition)
            {
                SDL_SetWindowPosition(window, windowed.x, windowed.y);
            }
        }
        SDL_SyncWindow(window);
    }

    private void CoverScreen()
    {
        SDL_Rect r;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(window), &r))
        {
            return;
        }

        coveringScreen = true;
        SDL_SetWindowBordered(window, false);
        SDL_SetWindowPosition(window, r.x, r.y);
        SDL_SetWindowSize(window, r.w, r.h);
        SDL_SyncWindow(window);
    }

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    /// <summary>The window is a strip along the foot of its screen, borderless and over the other windows.</summary>
    public bool IsDesk { get; private set; }

    /// <summary>
    /// Makes the window the strip, or the ordinary window again where and as big as it was. The
    /// ordinary window is noted first, as full screen is: the strip is no place to remember.
    /// </summary>
    public void SetDesk(bool on)
    {
        if (on == IsDesk)
        {
            return;
        }

        if (!on)
        {
            IsDesk = false;
            SDL_SetWindowAlwaysOnTop(window, false);
            SDL_SetWindowBordered(window, true);
            SDL_SetWindowMinimumSize(window, WindowPlacement.minimumWidth, WindowPlacement.minimumHeight);
            SDL_SetWindowSize(window, windowed.width, windowed.height);
            if (!windowed.hasPosition)
            {
                // Opened as the strip, the window has never had a place of its own.
                SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            }

            // The first move may be made before the frame's size is told, and put the frame where
            // the inside belongs: once told, the place is asked again.
            for (var attempt = 0; attempt < 2 && windowed.hasPosition; attempt++)
            {
                SDL_SetWindowPosition(window, windowed.x, windowed.y);
                SDL_SyncWindow(window);
                int px, py;
                if (SDL_GetWindowPosition(window, &px, &py) && (px, py) == (windowed.x, windowed.y))
                {
                    break;
                }
            }

            if (windowed.maximized)
            {
                SDL_MaximizeWindow(window);
            }

            SDL_SyncWindow(window);
            return;
        }

        SetFullscreen(false);
        Remember();
        if (Strip(SDL_GetDisplayForWindow(window)) is not { } strip)
        {
            return;
        }

        IsDesk = true;
        // A maximised window would keep the screen's size whatever it is asked.
        SDL_RestoreWindow(window);
        SDL_SetWindowMinimumSize(window, 0, 0);
        SDL_SetWindowBordered(window, false);
        SDL_SetWindowAlwaysOnTop(window, true);
        SDL_SetWindowSize(window, strip.Width, strip.Height);
        SDL_SetWindowPosition(window, strip.X, strip.Y);
        SDL_SyncWindow(window);
    }

    public WindowAttention Attention => RestPolicy.Of(SDL_GetWindowFlags(window));

    /// <summary>The refresh rate of the screen the window is on, rounded; null when the screen does not say.</summary>
    public int? DisplayFrameRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode == null || mode->refresh_rate <= 0f ? null : (int)MathF.Round(mode->refresh_rate);
        }
    }

    /// <summary>
    /// Notes the ordinary window's place and size, and whether it is maximised. Full screen,
    /// maximised and minimised states are not a place: a maximised window kept as the ordinary one
    /// would open next time as big as the screen but not maximised, with nothing to go back to.
    /// Full screen hides whether the window is maximised under it, so what was noted before stands.
    /// </summary>
    public void Remember()
    {
        var flags = SDL_GetWindowFlags(window);
        if (coveringScreen || IsDesk || (flags & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0)
        {
            return;
        }

        windowed.maximized = (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
        if (windowed.maximized)
        {
            return;
        }

        int w, h;
        if (!SDL_GetWindowSize(window, &w, &h))
        {
            return;
        }

        windowed.width = w;
        windowed.height = h;
        // A Wayland compositor places windows itself and tells no client where: the place kept
        // from another desktop stands rather than a made-up one.
        int px, py;
        if (SDL_GetCurrentVideoDriver() != "wayland" && SDL_GetWindowPosition(window, &px, &py))
        {
            windowed.hasPosition = true;
            windowed.x = px;
            windowed.y = py;
        }
    }

    /// <summary>What to remember for the next run.</summary>
    public WindowPlacement Placement()
    {
        // A resize or move the window manager made just before the quit may still wait in the
        // queue; SDL learns the window's size only when it reads those events.
        SDL_PumpEvents();
        Remember();
        return new WindowPlacement
        {
            hasPosition = windowed.hasPosition,
            x = windowed.x,
            y = windowed.y,
            width = windowed.width,
            height = windowed.height,
            fullscreen = IsFullscreen,
            maximized = windowed.maximized,
            desk = IsDesk,
        };
    }

    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>Whether something other than the game destroyed the window, as a crashing window manager does.</summary>
    public bool ClosedFromOutside => X11WindowWatch.WindowGone;

    /// <summary>
    /// What ends the game when its display goes away: called on this thread, it must need no
    /// display, and gives the exit code. The process exits with it: nothing of the display's is left to release.
    /// </summary>
    public void WhenDisplayLost(Func<int> end) => X11WindowWatch.WhenDisplayLost(end);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Window pixels per window unit, the unit of the mouse's positions: above 1 on a Mac's Retina screen, 1 where units are pixels.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window) is var density and > 0f ? density : 1f;

    /// <summary>Window pixels per point, as the player's desktop scales its interface on the window's display: 2 at 200 %.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(window) is var scale and > 0f ? scale : 1f;

    /// <summary>
    /// The window's display scale changed (it was moved to another display, or the desktop's
    /// scale was set anew): the window keeps its size in points. Windows and X11 keep its pixels,
    /// which would halve it on a display at twice the scale; macOS and Wayland keep it in points
    /// themselves, and there its units per point stay as they were. A window the screen sizes
    /// (full screen, maximised) is left to the screen.
    /// </summary>
    public void FollowDisplayScale()
    {
        var from = unitsPerPoint;
        unitsPerPoint = PointSize.UnitsPerPoint(SDL_GetWindowDisplayScale(window), SDL_GetWindowPixelDensity(window));
        var flags = SDL_GetWindowFlags(window);
        int width, height;
        if (unitsPerPoint == from || coveringScreen || IsDesk
            || (flags & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0
            || !SDL_GetWindowSize(window, &width, &height))
        {
            return;
        }

        var (newWidth, newHeight) = PointSize.Rescaled(width, height, from, unitsPerPoint);
        SDL_SetWindowSize(window, newWidth, newHeight);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Releases the GL context, then the window; SDL itself is shut down by the host.</summary>
    public void Dispose()
    {
        if (glContext != null)
        {
            SDL_GL_MakeCurrent(window, null);
            SDL_GL_DestroyContext(glContext);
            glContext = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
    }

    private static SdlWindow? Fail(string reason, out string? failure)
    {
        failure = reason;
        SDL_Quit();
        return null;
    }
}
