using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Audio;

public sealed class LimiterTests
{
    [Fact]
    public void ABunchOfCoinsAtOnceIsTurnedDownNotClippedAndTheMixComesBack()
    {
        var mixer = new Mixer();
        // Ten loud one-shots landing together: 0.3 each, 3.0 summed, a sine of 1 kHz.
        var frames = Mixer.sampleRate / 10;
        var ring = new short[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            ring[2 * f] = ring[2 * f + 1] = AudioClip.Sample(0.3f * MathF.Sin(2f * MathF.PI * 1000f * f / Mixer.sampleRate));
        }

        for (var i = 0; i < 10; i++)
        {
            mixer.PlayOneShot(i, ring, 1f, 1f);
        }

        var loud = new float[frames * 2];
        mixer.Mix(loud);
        Assert.All(loud, s => Assert.InRange(s, -Limiter.ceiling - 1e-5f, Limiter.ceiling + 1e-5f));
        // Turned down, not flattened: the sine's peaks still stand out from its shoulders.
        var top = loud.Max();
        Assert.True(top > 0.5f);
        Assert.Contains(loud, s => s > 0.2f * top && s < 0.8f * top);

        // A quiet tune afterwards is heard at its own level again within a few tenths of a second.
        mixer.Play(99, MixerTests.Pcm(0.2f, 0.2f), 1f, loop: true);
        var after = new float[Mixer.sampleRate * 2];
        mixer.Mix(after);
        Assert.Equal(0.2f, after[^1], 3);
    }

    [Fact]
    public void SoundUnderTheCeilingPassesUntouched()
    {
        var limiter = new Limiter();
        float[] quiet = [0.9f, -0.9f, 0.5f, 0.1f, -0.94f, 0.94f];
        var copy = (float[])quiet.Clone();
        limiter.Apply(copy);
        Assert.Equal(quiet, copy);
        Assert.Equal(1f, limiter.Gain);
    }
}
