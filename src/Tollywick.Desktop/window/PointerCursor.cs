using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SDL;
using Tollywick.Platform;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// The system's hand over anything a click would press or pick up (a button, a coin, a gem, the
/// gift ball), its arrow elsewhere. The play field's tap area is the whole field, not a button to
/// aim at, so over the bare field the arrow stays.
/// </summary>
public sealed unsafe class PointerCursor : IDisposable
{
    private readonly SDL_Cursor* arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool showingHand;

    public static bool ShowsHand([NotNullWhen(true)] Button? button) =>
        button != null && button.interactable && button.isActiveAndEnabled && !button.passesPressToWorld;

    public void Follow(Scene scene)
    {
        var wanted = ShowsHand(scene.pointer.hoveredButton) || OverPickup(scene);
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

    /// <summary>A press here would reach the world, and something there would take it.</summary>
    private static bool OverPickup(Scene scene)
    {
        if (scene.input.pointerPosition is not { } point || scene.mainCamera == null)
        {
            return false;
        }

        var button = scene.pointer.hoveredButton;
        if (scene.pointer.hovered != null && (button == null || !button.passesPressToWorld))
        {
            return false;
        }

        var world = scene.mainCamera.ScreenToWorldPoint(new Vector3(point, 0f));
        return scene.physics.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 0f).collider != null;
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
