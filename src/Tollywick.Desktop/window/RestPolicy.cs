using SDL;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// How often the loop runs and whether it draws, by how much the window is looked at. An idle
/// game is left open for hours beside other work; the game's time runs the same in every case,
/// only the drawing rests.
/// </summary>
public static class RestPolicy
{
    /// <summary>
    /// A window beside the one being worked in still shows everything moving, just not smoothly:
    /// what moves there (a bob, a drifting cloud, a counter) reads at this rate, and a game glanced
    /// at all day should take a sliver of the machine.
    /// </summary>
    public const int unfocusedFrameRate = 15;

    /// <summary>Unseen, the game only has to keep its clocks: a few wakes a second run its logic.</summary>
    public const int hiddenWakesPerSecond = 4;

    /// <summary>
    /// A gap longer than this while hidden was not a rest but a stall (a suspended machine, a
    /// stopped process); drawn play would not have counted it either, so it counts as one long frame.
    /// </summary>
    public const float longestCatchUpSeconds = 10f;

    public static WindowAttention Of(SDL_WindowFlags flags)
    {
        const SDL_WindowFlags unseen = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
        if ((flags & unseen) != 0)
        {
            return WindowAttention.Hidden;
        }

        return (flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0 ? WindowAttention.Focused : WindowAttention.Unfocused;
    }

    /// <summary>
    /// The rate the player chose (0: the display's, when it says one), or else the game's own.
    /// </summary>
    public static int FocusedFrameRate(int? chosen, int gameRate, int? displayRate) => chosen switch
    {
        null => gameRate,
        0 => Math.Clamp(displayRate ?? gameRate, DesktopOptions.lowestFrameRate, DesktopOptions.highestFrameRate),
        { } rate => rate,
    };

    /// <summary>The loop's beat: the focused rate the player chose, slower when the game is only glanced at or not seen.</summary>
    public static int FramesPerSecond(WindowAttention attention, int focusedFrameRate) => attention switch
    {
        WindowAttention.Focused => focusedFrameRate,
        WindowAttention.Unfocused => Math.Min(unfocusedFrameRate, focusedFrameRate),
        _ => hiddenWakesPerSecond,
    };

    public static bool Draws(WindowAttention attention) => attention != WindowAttention.Hidden;

    /// <summary>
    /// How many whole game frames a wake covers, each of <paramref name="frameSeconds"/>. Drawn,
    /// one frame of the time passed (the scene caps a stall itself). Hidden, the frames drawn play
    /// would have run, none longer than a focused frame: a delayed call (the next enemy's arrival,
    /// a power's end) then lands as late as it would when drawn, not up to a whole wake late, so
    /// the ruffkins lose no hits to an enemy that is already gone.
    /// </summary>
    public static int Frames(WindowAttention waitedAs, float seconds, int focusedFrameRate, out float frameSeconds)
    {
        if (waitedAs != WindowAttention.Hidden)
        {
            frameSeconds = seconds;
            return 1;
        }

        if (seconds > longestCatchUpSeconds)
        {
            frameSeconds = SceneClock.maximumDeltaTime;
            return 1;
        }

        // A hair of slack so a wake of exactly n frames is not split into n + 1.
        var frames = Math.Max(1, (int)Math.Ceiling(seconds * focusedFrameRate - 1e-3));
        frameSeconds = seconds / frames;
        return frames;
    }
}
