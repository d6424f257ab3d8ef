using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>Sleeps on the window system's own queue, so any event ends the sleep at once.</summary>
public static unsafe class EventWait
{
    /// <summary>True when an event came before the time was up; the event stays queued for the pump.</summary>
    public static bool Upto(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);
}
