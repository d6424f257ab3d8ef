namespace Tollywick.Platform;

/// <summary>App-wide settings of the engine: frame rate, screen sleep and the data folder.</summary>
public interface IAppPlatform
{
    int targetFrameRate { get; set; }

    /// <summary>-1 keeps the screen awake.</summary>
    int sleepTimeout { get; set; }

    string persistentDataPath { get; }

    /// <summary>
    /// Whether the game's window stands as a strip along the foot of the screen, over the other
    /// windows: the game asks for it, the host makes it so and says here what the window is.
    /// </summary>
    bool deskMode { get; set; }
}
