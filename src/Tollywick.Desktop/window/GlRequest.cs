using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The OpenGL context the game asks SDL for, and how a failure to get drawing going is told: in
/// one line that names the video driver and the version asked for beside what went wrong, since
/// those two decide which of a machine's GL libraries was tried.
/// </summary>
public static class GlRequest
{
    public const int major = 3;
    public const int minor = 3;

    /// <summary>Sets the attributes of the next context SDL makes.</summary>
    public static void Apply()
    {
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, major);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, minor);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, SdlWindow.stencilBits);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>The player's line for a step of the drawing set-up that failed, with what SDL or Skia said about it.</summary>
    public static string Failure(string step, string said) =>
        $"Tollywick cannot draw: {step} (video driver {SDL_GetCurrentVideoDriver() ?? "none"}, OpenGL {major}.{minor} core asked for): {said}"
            .ReplaceLineEndings(" ");
}
