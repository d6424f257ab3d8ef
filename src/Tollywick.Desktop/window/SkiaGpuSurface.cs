using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Skia drawing straight into the window's default framebuffer through the current GL context.
/// </summary>
public sealed class SkiaGpuSurface : IDisposable
{
    // GL_RGBA8: the default framebuffer's colour format.
    private const uint rgba8Format = 0x8058;

    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private GRBackendRenderTarget? renderTarget;
    private SKSurface? surface;

    private SkiaGpuSurface(GRGlInterface glInterface, GRContext context)
    {
        this.glInterface = glInterface;
        this.context = context;
    }

    /// <summary>
    /// Needs the window's GL context to be current; returns null, with the player's line on why,
    /// if Skia cannot draw with it.
    /// </summary>
    public static SkiaGpuSurface? Create(out string? failure)
    {
        // The functions come from SDL, which knows how it made the context: through EGL under
        // Wayland, GLX under X11, WGL or CGL elsewhere. Skia's own search knows only some of those.
        // Skia asks for every function while it assembles the interface and keeps the pointers, so
        // the delegate is not needed once this call returns.
        var glInterface = GRGlInterface.Create(Function);
        if (glInterface == null)
        {
            failure = GlRequest.Failure("Skia could not load the OpenGL functions", DescribeContext());
            return null;
        }
        var context = GRContext.CreateGl(glInterface);
        if (context == null)
        {
            glInterface.Dispose();
            failure = GlRequest.Failure("Skia could not create a GPU context", DescribeContext());
            return null;
        }
        failure = null;
        return new SkiaGpuSurface(glInterface, context);
    }

    /// <summary>
    /// Skia also asks for EGL's own functions, to read EGL's extensions. Those come from SDL's EGL
    /// alone, which has none when the context is not EGL's: GLX hands out a pointer for any name
    /// at all, and one for an EGL function would crash the first call through it.
    /// </summary>
    private static IntPtr Function(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? SDL_EGL_GetProcAddress(name) : SDL_GL_GetProcAddress(name);

    /// <summary>What the current context says it is, for the log and a failure's line.</summary>
    public static unsafe string DescribeContext()
    {
        const uint glVersion = 0x1F02;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
        {
            return "SDL found no glGetString (" + (SDL_GetError() ?? "no reason given") + ")";
        }

        var version = Marshal.PtrToStringUTF8((IntPtr)getString(glVersion));
        return version == null ? "the context names no version" : "the context is " + version;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public SKCanvas Canvas => Target.Canvas;

    private SKSurface Target => surface ?? throw new InvalidOperationException("the surface has no size yet: EnsureSize comes first");

    /// <summary>Rebuilds the render target when the window's pixel size has changed.</summary>
    public void EnsureSize(int width, int height)
    {
        if (surface != null && width == Width && height == Height)
        {
            return;
        }

        ReleaseTarget();
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        renderTarget = new GRBackendRenderTarget(Width, Height, 0, SdlWindow.stencilBits,
            new GRGlFramebufferInfo(0, rgba8Format));
        surface = SKSurface.Create(context, renderTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Flush() => context.Flush();

    /// <summary>Lets Skia free the GPU resources it keeps for reuse that no frame has drawn with for <paramref name="unusedFor"/>.</summary>
    public void PurgeUnused(TimeSpan unusedFor) => context.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);

    public void SavePng(string path)
    {
        using var image = Target.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        ReleaseTarget();
        context.Dispose();
        glInterface.Dispose();
    }

    private void ReleaseTarget()
    {
        surface?.Dispose();
        surface = null;
        renderTarget?.Dispose();
        renderTarget = null;
    }
}
