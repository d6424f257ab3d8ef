/*
 * Pins RestPolicy down as tables of inputs and results, with no window opened. Window flags give
 * an attention level; that level sets the loop's rate, whether it draws, and how the time since
 * the last wake is cut into frames. The focused rate those steps start from is chosen separately,
 * from the player's, the game's and the display's figures.
 */
using SDL;
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

public sealed class RestPolicyTests
{
    /// <summary>
    /// Minimised, hidden or occluded each outweigh the focus. The OpenGL and resizable flags are
    /// added to every case to show that they change nothing.
    /// </summary>
    [Theory]
    [InlineData(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS, WindowAttention.Focused)]
    [InlineData((SDL_WindowFlags)0, WindowAttention.Unfocused)]
    [InlineData(SDL_WindowFlags.SDL_WINDOW_MINIMIZED, WindowAttention.Hidden)]
    [InlineData(SDL_WindowFlags.SDL_WINDOW_HIDDEN, WindowAttention.Hidden)]
    [InlineData(SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS, WindowAttention.Hidden)]
    [InlineData(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS, WindowAttention.Hidden)]
    public void AWindowThatCannotBeSeenIsHiddenEvenWithTheFocus(SDL_WindowFlags flags, WindowAttention expected) =>
        Assert.Equal(expected, RestPolicy.Of(flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE));

    /// <summary>
    /// Unfocused play is capped at 15 frames a second but not raised to it: 60 becomes 15, while 12
    /// stays 12.
    /// </summary>
    [Theory]
    [InlineData(WindowAttention.Focused, 60, 60, true)]
    [InlineData(WindowAttention.Focused, 144, 144, true)]
    [InlineData(WindowAttention.Unfocused, 60, 15, true)]
    [InlineData(WindowAttention.Unfocused, 12, 12, true)]
    [InlineData(WindowAttention.Hidden, 60, 4, false)]
    public void TheLoopSlowsAndStopsDrawingAsTheWindowIsLookedAtLess(WindowAttention attention, int focusedRate, int expectedRate, bool draws)
    {
        Assert.Equal(expectedRate, RestPolicy.FramesPerSecond(attention, focusedRate));
        Assert.Equal(draws, RestPolicy.Draws(attention));
    }

    /// <summary>
    /// No choice gives the game's rate, and 0 asks for the display's: 144 is taken as it is, 500 is
    /// held to 240, and an unknown rate falls back to the game's 60.
    /// </summary>
    [Theory]
    [InlineData(null, 60, 144, 60)]
    [InlineData(30, 60, 144, 30)]
    [InlineData(0, 60, 144, 144)]
    [InlineData(0, 60, null, 60)]
    [InlineData(0, 60, 500, 240)]
    public void TheFocusedRateIsThePlayersChoiceOrTheDisplaysOrTheGames(int? chosen, int gameRate, int? displayRate, int expected) =>
        Assert.Equal(expected, RestPolicy.FocusedFrameRate(chosen, gameRate, displayRate));

    /// <summary>
    /// Only a hidden wake is split, into equal frames no longer than a drawn one: 0.26 s at 60 is
    /// 15.6 frames, rounded up to 16 of 0.01625 s. A wake of 9 s is still played in full as 540
    /// frames, but one of 60 s becomes a single frame of the clock's maximum step.
    /// </summary>
    [Theory]
    [InlineData(WindowAttention.Focused, 0.9f, 60, 1, 0.9f)]
    [InlineData(WindowAttention.Unfocused, 0.5f, 60, 1, 0.5f)]
    [InlineData(WindowAttention.Hidden, 0.25f, 60, 15, 1f / 60f)]
    [InlineData(WindowAttention.Hidden, 0.26f, 60, 16, 0.01625f)]
    [InlineData(WindowAttention.Hidden, 0.25f, 30, 8, 0.03125f)]
    [InlineData(WindowAttention.Hidden, 0.004f, 60, 1, 0.004f)]
    [InlineData(WindowAttention.Hidden, 9f, 60, 540, 1f / 60f)]
    [InlineData(WindowAttention.Hidden, 60f, 60, 1, SceneClock.maximumDeltaTime)]
    public void AHiddenWakeRunsTheFramesDrawnPlayWouldHaveRun(WindowAttention waitedAs, float seconds, int focusedRate, int frames, float frameSeconds)
    {
        Assert.Equal(frames, RestPolicy.Frames(waitedAs, seconds, focusedRate, out var each));
        Assert.Equal(frameSeconds, each, 6);
    }
}
