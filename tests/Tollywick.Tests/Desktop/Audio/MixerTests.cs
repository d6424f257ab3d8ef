using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Audio;

public sealed class MixerTests
{
    /// <summary>Levels as a clip holds them; the ones used here are exact in 16 bits.</summary>
    public static short[] Pcm(params float[] levels) => Array.ConvertAll(levels, AudioClip.Sample);

    [Fact]
    public void StereoClipsKeepTheirChannelsAndLoopWholeFrames()
    {
        var mixer = new Mixer();
        // Two stereo frames: left and right differ, so a mono reading would show.
        mixer.Play(1, Pcm(0.5f, -0.25f, 0.125f, 0.75f), 1f, loop: true);
        var output = new float[12];
        mixer.Mix(output);
        Assert.Equal([0.5f, -0.25f, 0.125f, 0.75f, 0.5f, -0.25f, 0.125f, 0.75f, 0.5f, -0.25f, 0.125f, 0.75f], output);
    }

    [Fact]
    public void OneShotsOverlayAndStopSilencesTheWholeSource()
    {
        var mixer = new Mixer();
        mixer.Play(1, Pcm(0.25f, 0.25f, 0.25f, 0.25f), 1f, loop: true);
        mixer.PlayOneShot(1, Pcm(0.5f, 0.5f), 1f, 1f);
        var output = new float[4];
        mixer.Mix(output);
        Assert.Equal([0.75f, 0.75f, 0.25f, 0.25f], output);

        mixer.Stop(1);
        mixer.Mix(output);
        Assert.Equal([0f, 0f, 0f, 0f], output);
    }
}
