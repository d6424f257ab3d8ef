using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Gives the window the game's icon, with every other size as its alternate images, so the task
/// bar and the window switcher each pick the size they show.
/// </summary>
public static unsafe class WindowIcon
{
    /// <summary>
    /// The icon's own size: under X11 SDL sends only this one, in one request, and a 256-pixel
    /// icon is a few bytes over the largest request a server must take, so it would be dropped.
    /// </summary>
    public const int mainSize = 128;

    /// <summary>When SDL cannot take it, the window keeps the system's icon: nothing worth stopping for.</summary>
    public static void Apply(SDL_Window* window)
    {
        var icon = Surface(mainSize);
        if (icon == null)
        {
            return;
        }

        try
        {
            foreach (var size in AppIcon.sizes)
            {
                var alternate = size == mainSize ? null : Surface(size);
                if (alternate != null)
                {
                    // The icon keeps its own reference to each alternate image.
                    SDL_AddSurfaceAlternateImage(icon, alternate);
                    SDL_DestroySurface(alternate);
                }
            }

            SDL_SetWindowIcon(window, icon);
        }
        finally
        {
            SDL_DestroySurface(icon);
        }
    }

    private static SDL_Surface* Surface(int size)
    {
        using var bitmap = AppIcon.Bitmap(size);
        var surface = SDL_CreateSurface(size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface == null)
        {
            return null;
        }

        var source = (byte*)bitmap.GetPixels();
        var target = (byte*)surface->pixels;
        for (var row = 0; row < size; row++)
        {
            Buffer.MemoryCopy(source + row * bitmap.RowBytes, target + row * surface->pitch, surface->pitch, size * 4);
        }

        return surface;
    }
}
