namespace Tollywick.Desktop;

/// <summary>
/// Keeps the summed sound under full scale without the crackle of cutting its peaks off: when a
/// bunch of coins lands at once the whole mix is turned down at that very frame, just enough,
/// and comes back up smoothly over a tenth of a second. Sound that stays under the ceiling
/// passes untouched. Both channels share one gain, so nothing wanders from side to side.
/// </summary>
public sealed class Limiter
{
    public const float ceiling = 0.95f;

    private const float recoverySeconds = 0.1f;

    // Per frame, the gain closes this share of its distance back to 1.
    private static readonly float recovery = 1f - MathF.Exp(-1f / (recoverySeconds * Mixer.sampleRate));

    private float gain = 1f;

    /// <summary>The gain in use after the latest frame; 1 when nothing is being held down.</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += Mixer.channels)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var loudest = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            gain += (1f - gain) * recovery;
            if (loudest * gain > ceiling)
            {
                gain = ceiling / loudest;
            }

            stereo[i] = left * gain;
            stereo[i + 1] = right * gain;
        }
    }
}
