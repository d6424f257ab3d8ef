using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Adds up, for each stretch the window spent hidden, the real seconds that passed and the game
/// seconds its frames covered, and says both in the log when the window is seen again: the
/// player's log and the bench can tell that the game kept its time while nothing was drawn.
/// </summary>
public sealed class RestRecord
{
    private readonly FileLog log;
    private double realSeconds;
    private double gameSeconds;
    private bool resting;

    public RestRecord(FileLog log) => this.log = log;

    /// <summary>One wake: the attention its wait was made under, the real time it covered and its frames.</summary>
    public void Follow(WindowAttention waitedAs, float seconds, int frames, float frameSeconds)
    {
        if (waitedAs == WindowAttention.Hidden)
        {
            resting = true;
            realSeconds += seconds;
            gameSeconds += frames * (double)SceneClock.FrameSeconds(frameSeconds);
            return;
        }

        if (!resting)
        {
            return;
        }

        log.Write($"Rested unseen for {realSeconds:0.000} s; the game ran {gameSeconds:0.000} s");
        resting = false;
        realSeconds = 0;
        gameSeconds = 0;
    }
}
