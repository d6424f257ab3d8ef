using System.Runtime.CompilerServices;

namespace Tollywick.Synth;

/// <summary>
/// A stretch of stereo sound being composed, one float per channel and frame. A looping buffer
/// wraps whatever rings past its end round to its start, so a tune's tails carry over the seam;
/// any other buffer drops it.
/// </summary>
internal sealed class SynthBuffer
{
    public const int sampleRate = Platform.AudioClip.sampleRate;

    public SynthBuffer(float seconds, bool loops = false)
    {
        frames = Math.Max(1, (int)Math.Round(seconds * sampleRate));
        left = new float[frames];
        right = new float[frames];
        this.loops = loops;
    }

    public readonly float[] left;

    public readonly float[] right;

    public readonly int frames;

    public readonly bool loops;

    public static int FrameOf(double seconds) => (int)Math.Round(seconds * sampleRate);

    /// <summary>Adds a mono sound starting at <paramref name="startFrame"/>, placed by <paramref name="pan"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(int startFrame, float[] mono, in Pan pan)
    {
        var toLeft = pan.left;
        var toRight = pan.right;
        var done = 0;
        var frame = loops ? startFrame % frames : startFrame;
        while (done < mono.Length && frame < frames)
        {
            var run = Math.Min(mono.Length - done, frames - frame);
            var l = left.AsSpan(frame, run);
            var r = right.AsSpan(frame, run);
            var m = mono.AsSpan(done, run);
            for (var i = 0; i < m.Length; i++)
            {
                l[i] += m[i] * toLeft;
                r[i] += m[i] * toRight;
            }
            done += run;
            if (!loops)
            {
                return;
            }
            frame = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        return peak;
    }
}
