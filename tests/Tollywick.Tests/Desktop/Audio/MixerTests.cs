using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop.Audio;

public sealed class MixerTests
{
    [Fact]
    public void StereoClipsKeepTheirChannelsAndLoopWholeFrames()
    {
        var mixer = new Mixer();
        // Two stereo frames: left and right differ, so a mono reading would show.
        mixer.Play(1, [0.5f, -0.25f, 0.1f, 0.2f], 1f, loop: true);
        var output = new float[12];
        mixer.Mix(output);
        Assert.Equal([0.5f, -0.25f, 0.1f, 0.2f, 0.5f, -0.25f, 0.1f, 0.2f, 0.5f, -0.25f, 0.1f, 0.2f], output);
    }

    [Fact]
    public void OneShotsOverlayAndStopSilencesTheWholeSource()
    {
        var mixer = new Mixer();
        mixer.Play(1, [0.25f, 0.25f, 0.25f, 0.25f], 1f, loop: true);
        mixer.PlayOneShot(1, [0.5f, 0.5f], 1f, 1f);
        var output = new float[4];
        mixer.Mix(output);
        Assert.Equal([0.75f, 0.75f, 0.25f, 0.25f], output);

        mixer.Stop(1);
        mixer.Mix(output);
        Assert.Equal([0f, 0f, 0f, 0f], output);
    }
}
