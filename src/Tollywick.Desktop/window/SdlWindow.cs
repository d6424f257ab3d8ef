using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The SDL window with its GL context current on the calling thread.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int StencilBits = 8;

    private SDL_Window* window;
    private SDL_GLContextState* glContext;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* glContext)
    {
        this.window = window;
        this.glContext = glContext;
    }

    /// <summary>
    /// Opens the window, or returns null with the reason when this machine has nothing to show
    /// it on. SDL is left shut down in that case.
    /// </summary>
    public static SdlWindow Open(string title, out string failure)
    {
        // Video alone first: a machine without a sound card must still get a window, so audio
        // is brought up separately and may fail on its own.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail("video could not start: " + SDL_GetError(), out failure);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, DefaultWidth, DefaultHeight, flags);
        if (window == null)
            return Fail("the window could not be created: " + SDL_GetError(), out failure);

        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            var reason = "no OpenGL 3.3 context: " + SDL_GetError();
            if (context != null)
                SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            return Fail(reason, out failure);
        }

        // Ignored under Xvfb; the frame pacer keeps the rate there.
        SDL_GL_SetSwapInterval(1);
        failure = null;
        return new SdlWindow(window, context);
    }

    public SDL_WindowID Id => SDL_GetWindowID(window);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Window pixels per window point; above 1 on high-density screens.</summary>
    public float PixelsPerPoint
    {
        get
        {
            int pointWidth, pointHeight, pixelWidth, pixelHeight;
            SDL_GetWindowSize(window, &pointWidth, &pointHeight);
            SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
            return pointWidth > 0 ? (float)pixelWidth / pointWidth : 1f;
        }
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

    private static SdlWindow Fail(string reason, out string failure)
    {
        failure = reason;
        SDL_Quit();
        return null;
    }
}
