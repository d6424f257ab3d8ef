using System.Runtime.CompilerServices;

namespace Tollywick.Synth;

/// <summary>Renders pitched notes by adding up their sine partials.</summary>
internal static class Tones
{
    public static void Render(SynthBuffer buffer, double startSeconds, in Note note, in Pan pan) =>
        buffer.Mix(SynthBuffer.FrameOf(startSeconds), RenderMono(note), pan);

    /// <summary>The note on its own, one channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RenderMono(in Note note)
    {
        var count = SynthBuffer.FrameOf(note.seconds);
        // How far the fundamental turns each frame, glide and vibrato included; every partial
        // turns a fixed multiple of that.
        var steps = new float[count];
        var endFrequency = note.endFrequency > 0f ? note.endFrequency : note.frequency;
        // An exponential glide sounds even to the ear: the same musical interval every step.
        var glide = Math.Pow(endFrequency / note.frequency, 1.0 / Math.Max(count, 1));
        var step = (double)note.frequency / SynthBuffer.sampleRate;
        var vibratoStep = note.vibratoHz / SynthBuffer.sampleRate;
        var vibratoPhase = 0f;
        for (var i = 0; i < count; i++)
        {
            var vibrato = 1f;
            if (note.vibratoDepth > 0f)
            {
                vibrato += note.vibratoDepth * SineTable.Of(vibratoPhase);
                vibratoPhase = Wrap(vibratoPhase + vibratoStep);
            }
            steps[i] = (float)step * vibrato;
            step *= glide;
        }

        var wave = new float[count];
        var partials = note.partials;
        for (var p = 0; p < partials.Length; p++)
        {
            var ratio = partials[p].ratio;
            var weight = partials[p].weight;
            var phase = 0f;
            for (var i = 0; i < count; i++)
            {
                wave[i] += weight * SineTable.Of(phase);
                phase = Wrap(phase + steps[i] * ratio);
            }
        }

        // The envelope is written over the steps, which are no longer needed.
        note.envelope.Fill(steps);
        for (var i = 0; i < count; i++)
        {
            wave[i] *= steps[i] * note.amplitude;
        }
        return wave;
    }

    // Every partial stays under half the sample rate, so one subtraction keeps a phase in [0, 1).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
