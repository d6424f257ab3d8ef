using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>The engine's app settings on the desktop: the frame rate the loop paces to, and the data folder.</summary>
public sealed class DesktopAppPlatform : IAppPlatform
{
    public const int defaultFrameRate = 60;

    private int frameRate = defaultFrameRate;

    public DesktopAppPlatform(string dataPath) => persistentDataPath = dataPath;

    /// <summary>Frames a second; zero or less means the default, as "as fast as you can" would burn a core.</summary>
    public int targetFrameRate
    {
        get => frameRate;
        set => frameRate = value;
    }

    public int PacedFrameRate => frameRate > 0 ? Math.Min(frameRate, 240) : defaultFrameRate;

    /// <summary>The desktop's screen saver is the player's business; the value is kept for the game to read back.</summary>
    public int sleepTimeout { get; set; } = -2;

    public string persistentDataPath { get; }

    /// <summary>Asked by the game's switch and button; the host turns the window to match and writes back what it is.</summary>
    public bool deskMode { get; set; }
}
