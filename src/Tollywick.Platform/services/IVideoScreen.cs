namespace Tollywick.Platform;

/// <summary>
/// A rewarded video that plays inside the game's own screen rather than over it, as the
/// desktop's gift show does: the game shows it with its countdown, its close control and its way out.
/// </summary>
public interface IVideoScreen
{
    bool showing { get; }

    /// <summary>Seconds of the playing video still to watch.</summary>
    float secondsLeft { get; }

    float videoSeconds { get; }

    /// <summary>The player closes the video before its end: nothing is earned.</summary>
    void Close();

    /// <summary>The player leaves the show for something else; the show itself goes on until it is closed.</summary>
    void ClickThrough();
}
