using System.Runtime.CompilerServices;

namespace Tollywick.Synth;

/// <summary>
/// The loudness shape of a sound: a straight rise, an exponential fall, and a short straight
/// release to silence at the very end, so no sound ever stops on a step (a click).
/// </summary>
internal readonly record struct Envelope
{
    public Envelope(float attackSeconds, float decayPerSecond, float releaseSeconds = 0.008f)
    {
        this.attackSeconds = Math.Max(attackSeconds, 0.001f);
        this.decayPerSecond = decayPerSecond;
        this.releaseSeconds = Math.Max(releaseSeconds, 0.002f);
    }

    public float attackSeconds { get; }

    public float decayPerSecond { get; }

    public float releaseSeconds { get; }

    /// <summary>Writes the level of every frame of a sound as long as <paramref name="levels"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels)
    {
        var count = levels.Length;
        var attack = Math.Max(1, SynthBuffer.FrameOf(attackSeconds));
        var release = Math.Max(1, SynthBuffer.FrameOf(releaseSeconds));
        // Stepping the fall by one factor a frame is the exponential without an exponential a frame.
        var fall = MathF.Exp(-decayPerSecond / SynthBuffer.sampleRate);
        var level = 1f;
        for (var i = 0; i < count; i++)
        {
            float value;
            if (i < attack)
            {
                value = i / (float)attack;
            }
            else
            {
                value = level;
                level *= fall;
            }
            var left = count - i;
            levels[i] = left < release ? value * left / release : value;
        }
    }
}
