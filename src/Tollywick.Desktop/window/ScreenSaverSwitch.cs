using static SDL.SDL3;

namespace Tollywick.Desktop;

/// <summary>Keeps the screen awake while the game asks for it (a sleep time-out of -1), and only then.</summary>
public sealed class ScreenSaverSwitch
{
    public const int neverSleep = -1;

    private bool? keptAwake;

    public void Follow(int sleepTimeout)
    {
        var awake = sleepTimeout == neverSleep;
        if (awake == keptAwake)
        {
            return;
        }

        keptAwake = awake;
        if (awake)
        {
            SDL_DisableScreenSaver();
        }
        else
        {
            SDL_EnableScreenSaver();
        }
    }
}
