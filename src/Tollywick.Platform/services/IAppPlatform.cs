namespace Tollywick.Platform;

/// <summary>App-wide settings of the engine: frame rate, screen sleep and the data folder.</summary>
public interface IAppPlatform
{
    int targetFrameRate { get; set; }

    /// <summary>-1 keeps the screen awake.</summary>
    int sleepTimeout { get; set; }

    string persistentDataPath { get; }
}
