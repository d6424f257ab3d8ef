/*
 * Examines the generated clips sample by sample: loudness, quiet ends, a loop without a jump, and
 * equal output from a second bank. Levels converts the stored samples to floats, which the tests
 * index as interleaved stereo, so a channel's next sample lies two places on.
 */
using Tollywick.Platform;
using Tollywick.Synth;
using Xunit;

namespace Tollywick.Tests.Audio;

public class SynthesisTests
{
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var clip in SoundBank.shared.All())
        {
            names.Add(clip.name);
        }
        return names;
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so clips in the bank need distinct names.
    /// </summary>
    private static AudioClip Clip(string name) => SoundBank.shared.All().Single(c => c.name == name);

    private static float[] Levels(AudioClip clip) => Array.ConvertAll(clip.samples, AudioClip.Level);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsHeardAndStaysWellInsideFullScale(string name)
    {
        var samples = Levels(Clip(name));
        Assert.True(samples.Length % 2 == 0);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.6f);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void OneShotsFadeInAndOutSoNeitherEndClicks(string name)
    {
        // The tune loops, so its end has to meet its start instead of fading out; the seam test
        // covers that.
        if (name == "tune")
        {
            return;
        }
        var samples = Levels(Clip(name));
        var peak = samples.Max(MathF.Abs);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // The last millisecond (48 frames, both channels) is nearly silence.
        Assert.All(samples[^96..], s => Assert.True(MathF.Abs(s) < 0.2f * peak));
        Assert.All(samples[..96], s => Assert.True(MathF.Abs(s) < 0.6f * peak));
    }

    [Fact]
    public void TheTuneIsWholeBarsAndJoinsItsOwnStartWithoutAStep()
    {
        var tune = SoundBank.shared.tune;
        Assert.Equal(16f, tune.length, 4);
        var samples = Levels(tune);
        var largestStep = 0f;
        // Starting at 2 gives each sample a predecessor in its own channel, one frame earlier.
        for (var i = 2; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 2]));
        }
        for (var channel = 0; channel < 2; channel++)
        {
            // Looping puts the first frame right after the last: channel 0 compares index 0 with
            // Length - 2, channel 1 index 1 with Length - 1.
            var seam = MathF.Abs(samples[channel] - samples[samples.Length - 2 + channel]);
            Assert.True(seam <= largestStep, $"the seam jumps {seam}, the tune's largest step is {largestStep}");
        }
    }

    [Fact]
    public void TheSameSoundsComeOutEveryTime()
    {
        var again = SoundBank.Make().All().ToArray();
        var shared = SoundBank.shared.All().ToArray();
        Assert.Equal(shared.Length, again.Length);
        for (var i = 0; i < shared.Length; i++)
        {
            Assert.Equal(shared[i].name, again[i].name);
            Assert.True(shared[i].samples.AsSpan().SequenceEqual(again[i].samples), shared[i].name + " changed");
        }
    }
}
