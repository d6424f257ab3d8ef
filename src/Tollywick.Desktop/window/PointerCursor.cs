using SDL;
using Tollywick.Platform;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The system's hand over anything a click would press, its arrow elsewhere. The play field's
/// tap area is the whole field, not a button to aim at, so it keeps the arrow.
/// </summary>
public sealed unsafe class PointerCursor : IDisposable
{
    private readonly SDL_Cursor* arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool showingHand;

    public static bool ShowsHand(Button? button) =>
        button != null && button.interactable && button.isActiveAndEnabled && !button.passesPressToWorld;

    public void Follow(Button? hovered)
    {
        var wanted = ShowsHand(hovered);
        if (wanted == showingHand)
        {
            return;
        }

        showingHand = wanted;
        var cursor = wanted ? hand : arrow;
        if (cursor != null)
        {
            SDL_SetCursor(cursor);
        }
    }

    public void Dispose()
    {
        if (arrow != null)
        {
            SDL_DestroyCursor(arrow);
        }

        if (hand != null)
        {
            SDL_DestroyCursor(hand);
        }
    }
}
