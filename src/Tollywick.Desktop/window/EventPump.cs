using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>
/// Drains SDL's event queue into an <see cref="InputFrame"/>. Taps come from press events
/// with their own positions, never from the button's state: a press and release that land
/// between two frames would otherwise vanish.
/// </summary>
public sealed unsafe class EventPump
{
    private readonly Letterbox letterbox;
    private readonly Action resized;
    private readonly Action rescaled;
    private readonly Gamepads pads;
    private readonly VirtualPad? virtualPad;
    private bool inBackground;

    /// <param name="resized">Fits the letterbox to the window's new size, before the events after the resize are read.</param>
    /// <param name="rescaled">Keeps the window's size in points when its display's scale changed.</param>
    /// <param name="virtualPad">A controller worked by a script, moved on by one step a frame before the events are read; null for none.</param>
    public EventPump(Letterbox letterbox, Action resized, Action rescaled, Gamepads pads, VirtualPad? virtualPad = null)
    {
        this.letterbox = letterbox;
        this.resized = resized;
        this.rescaled = rescaled;
        this.pads = pads;
        this.virtualPad = virtualPad;
    }

    public void Collect(InputFrame frame)
    {
        frame.Clear();
        virtualPad?.Step();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (pads.Take(e, frame))
            {
                continue;
            }
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                    pads.PutDown();
                    AddTap(frame, e.button.x, e.button.y);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    frame.pointer = Shown(letterbox.ToScreen(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    resized();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    rescaled();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                    frame.pointer = null;
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    pads.PutDown();
                    frame.keys.Add(new KeyPress(e.key.key, e.key.mod));
                    break;
                case SDL_EventType.SDL_EVENT_DROP_FILE:
                    if (e.drop.GetData() is { } file)
                    {
                        frame.droppedFiles.Add(file);
                    }

                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    ChangeBackground(frame, true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    ChangeBackground(frame, false);
                    break;
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    frame.quitRequested = true;
                    break;
            }
        }
    }

    private void AddTap(InputFrame frame, float mouseX, float mouseY)
    {
        // A press on the bars beyond the view is not on the game.
        if (Shown(letterbox.ToScreen(mouseX, mouseY)) is { } point)
        {
            frame.taps.Add(point);
        }
    }

    private Vector2? Shown(Vector2 point) => letterbox.Shows(point) ? point : null;

    // Minimising usually also takes the focus; the game hears about it once.
    private void ChangeBackground(InputFrame frame, bool background)
    {
        if (background == inBackground)
        {
            return;
        }

        inBackground = background;
        frame.transitions.Add(background ? AppTransition.Background : AppTransition.Return);
    }
}
