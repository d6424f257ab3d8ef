using System.Runtime.CompilerServices;

namespace Tollywick.Synth;

/// <summary>
/// A burst of filtered noise: the air of a whoosh, the puff of a poof, the rattle of a shaker.
/// The band between the two cutoffs passes; both may sweep over the burst.
/// </summary>
internal record struct Hiss
{
    public float seconds;

    public float amplitude;

    public Envelope envelope;

    /// <summary>Below this the noise is cut (0 lets the lows through).</summary>
    public float lowCutHz;

    /// <summary>Above these the noise is cut, at the start and at the end of the burst.</summary>
    public float highCutStartHz;

    public float highCutEndHz;

    public uint seed;

    public static void Render(SynthBuffer buffer, double startSeconds, in Hiss hiss, in Pan pan) =>
        buffer.Mix(SynthBuffer.FrameOf(startSeconds), RenderMono(hiss), pan);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RenderMono(in Hiss hiss)
    {
        var count = SynthBuffer.FrameOf(hiss.seconds);
        var samples = new float[count];
        hiss.envelope.Fill(samples);
        var noise = new NoiseSource(hiss.seed);
        var lowCut = OnePole(hiss.lowCutHz);
        var lowState = 0f;
        var highState = 0f;
        var highCut = OnePole(hiss.highCutStartHz);
        for (var i = 0; i < count; i++)
        {
            // The sweeping cutoff is recomputed now and then; in between it holds, far too briefly to hear.
            if (hiss.highCutEndHz != hiss.highCutStartHz && i % 64 == 0)
            {
                highCut = OnePole(hiss.highCutStartHz + (hiss.highCutEndHz - hiss.highCutStartHz) * (i / (float)count));
            }
            highState += highCut * (noise.Next() - highState);
            lowState += lowCut * (highState - lowState);
            var band = hiss.lowCutHz > 0f ? highState - lowState : highState;
            samples[i] *= band * hiss.amplitude;
        }
        return samples;
    }

    // The smoothing factor of a one-pole low-pass at the given cutoff.
    private static float OnePole(float cutoffHz) =>
        cutoffHz <= 0f ? 0f : 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SynthBuffer.sampleRate);
}
