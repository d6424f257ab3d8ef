using Xunit;

namespace Tollywick.Tests.Desktop.Audio;

/// <summary>The real executable with and without a sound device: it plays on either way, and says once when it is silent.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class AudioDeviceTests
{
    [NeedsDisplayFact]
    public void WithoutADeviceTheGamePlaysOnSilentlyAndSaysSoOnce() =>
        Assert.Equal(new[] { "Sound is off: audio could not start: Audio target 'no-such-sound-system' not available" },
            SoundOffLines("no-such-sound-system"));

    [NeedsDisplayFact]
    public void WithADeviceNothingIsSaid() => Assert.Empty(SoundOffLines("dummy"));

    private static string[] SoundOffLines(string driver)
    {
        var environment = new Dictionary<string, string?>
        {
            ["SDL_AUDIO_DRIVER"] = driver,
            ["TOLLYWICK_DATA_DIR"] = null,
            ["TOLLYWICK_DEV"] = null,
        };
        using var game = DesktopProcess.Start(environment, "--screenshot", "{data}/shot.png", "--screenshot-frame", "90");
        // Ninety frames in, the music has started and the game has been running for a while.
        Assert.True(game.WaitUntil(() => game.LogLines().Any(l => l.StartsWith("Screenshot saved", StringComparison.Ordinal))),
            "the game did not get going; it said: " + game.ErrorOutput);
        var lines = game.LogLines().Where(l => l.StartsWith("Sound is off", StringComparison.Ordinal)).ToArray();
        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
        return lines;
    }
}
