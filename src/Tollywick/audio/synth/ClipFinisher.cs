using System.Runtime.CompilerServices;
using Tollywick.Platform;

namespace Tollywick.Synth;

/// <summary>
/// Turns a composed buffer into a clip: scaled to a chosen peak (so every sample stays well
/// inside [-1, 1] and the sounds sit together at sensible levels) and interleaved for playback.
/// </summary>
internal static class ClipFinisher
{
    private const float fadeInSeconds = 0.002f;
    private const float fadeOutSeconds = 0.006f;

    /// <summary>A sound played once: it also fades in and out over a few milliseconds, so neither end clicks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip OneShot(string name, SynthBuffer buffer, float peak)
    {
        var fadeIn = SynthBuffer.FrameOf(fadeInSeconds);
        var fadeOut = SynthBuffer.FrameOf(fadeOutSeconds);
        var frames = buffer.frames;
        for (var i = 0; i < frames; i++)
        {
            var gain = 1f;
            if (i < fadeIn)
            {
                gain = i / (float)fadeIn;
            }
            var fromEnd = frames - 1 - i;
            if (fromEnd < fadeOut)
            {
                gain = Math.Min(gain, fromEnd / (float)fadeOut);
            }
            buffer.left[i] *= gain;
            buffer.right[i] *= gain;
        }
        return Interleave(name, buffer, peak);
    }

    /// <summary>A sound played round and round: its tails already wrapped over the seam, so no fade is wanted.</summary>
    public static AudioClip Loop(string name, SynthBuffer buffer, float peak) => Interleave(name, buffer, peak);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AudioClip Interleave(string name, SynthBuffer buffer, float peak)
    {
        var loudest = buffer.Peak();
        var gain = loudest > 0f ? peak / loudest : 0f;
        var samples = new short[buffer.frames * 2];
        for (var i = 0; i < buffer.frames; i++)
        {
            samples[2 * i] = AudioClip.Sample(buffer.left[i] * gain);
            samples[2 * i + 1] = AudioClip.Sample(buffer.right[i] * gain);
        }
        return new AudioClip(name, samples);
    }
}
