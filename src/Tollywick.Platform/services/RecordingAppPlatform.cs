/*
 * Holds the platform's settings as plain properties that act on nothing; only the data path is
 * fixed at construction.
 */
namespace Tollywick.Platform;

public sealed class RecordingAppPlatform : IAppPlatform
{
    public RecordingAppPlatform(string dataPath = "/tmp/Tollywick")
    {
        persistentDataPath = dataPath;
    }

    public int targetFrameRate { get; set; } = -1;

    public int sleepTimeout { get; set; } = -2;

    public string persistentDataPath { get; }

    public bool deskMode { get; set; }
}
