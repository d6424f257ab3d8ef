using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>The system clipboard as text.</summary>
public static class Clipboard
{
    public static bool SetText(string text) => SDL_SetClipboardText(text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    public static string? GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;
}
