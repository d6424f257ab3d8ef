/*
 * Checks an AudioSource from two sides: the state it reports and the calls that reach its output.
 * NewSource builds a scene holding one source and gives it a ListeningOutput, whose list of heard
 * calls the tests compare in order.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Audio;
using Xunit;

namespace Tollywick.Tests.Platform.Audio;

public class AudioSourceTests
{
    private static (HeadlessHost host, AudioSource source, ListeningOutput output) NewSource()
    {
        var output = new ListeningOutput();
        AudioSource? source = null;
        var host = new HeadlessHost(scene => source = scene.CreateObject("speaker").AddComponent<AudioSource>(),
            FakeServices.All() with { audio = output }).Start();
        // The source is made inside the scene-building callback, so it is checked before being
        // handed out.
        Assert.NotNull(source);
        return (host, source, output);
    }

    [Fact]
    public void AOneShotCountsAsPlayingUntilItEndsAndStopSilencesItToo()
    {
        var (host, source, output) = NewSource();
        source.PlayOneShot(AudioClip.Silent("ding", 0.5f), 0.5f);
        Assert.True(source.isPlaying);
        // A one-shot counts for isPlaying but not for isPlayingClip.
        Assert.False(source.isPlayingClip);
        host.AdvanceSeconds(0.55f);
        Assert.False(source.isPlaying);

        source.PlayOneShot(AudioClip.Silent("ding", 0.5f));
        source.Stop();
        Assert.False(source.isPlaying);
        // The first sound ends by itself and sends no "stop"; only the explicit Stop does.
        Assert.Equal(new[] { "one-shot ding 1 x 0.5", "one-shot ding 1 x 1", "stop" }, output.heard);
    }

    [Fact]
    public void GivingThePlayingSourceAnotherClipOrNoneEndsItsSound()
    {
        var (_, source, output) = NewSource();
        source.clip = AudioClip.Silent("song", 5f);
        source.Play();
        source.clip = null;
        Assert.False(source.isPlaying);
        Assert.Equal(new[] { "play song 1", "stop" }, output.heard);
    }

    [Fact]
    public void AVolumeChangeReachesTheOutputEvenBetweenClips()
    {
        var (host, source, output) = NewSource();
        host.scene.tweens.Volume(source, 0f, 0.1f);
        host.AdvanceSeconds(0.2f);
        Assert.Equal(0f, source.volume);
        // Only the last call is compared, since the tween may send several volumes on the way to
        // 0. No clip was ever given to this source.
        Assert.Equal("volume 0", output.heard[^1]);
    }
}
