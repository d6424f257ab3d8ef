/*
 * Turns linear progress into eased progress with stateless formulas, one picked by Evaluate for
 * each ease. Out curves mirror their In curves, and InOut curves join two half-size copies at p =
 * 0.5. Back and elastic results leave 0..1 on the way, so a caller's value can pass its end
 * points. Progress itself must stay within 0..1: InCirc, for one, gives NaN above 1.
 */
namespace Tollywick.Platform;

/// <summary>The easing curves: progress p in 0..1 to eased progress (0 at the start, 1 at the end).</summary>
public static class EaseCurves
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near p = 0.42, and OutBack
    /// peaks at about 1.1 near p = 0.58.
    /// </summary>
    private const float backOvershoot = 1.70158f;
    private const float halfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float p)
    {
        switch (ease)
        {
            case Ease.Linear: return p;
            case Ease.InSine: return 1f - MathF.Cos(p * halfPi);
            case Ease.OutSine: return MathF.Sin(p * halfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * p) - 1f);
            case Ease.InQuad: return p * p;
            case Ease.OutQuad: return -p * (p - 2f);
            case Ease.InOutQuad: return p < 0.5f ? 2f * p * p : -1f + (4f - 2f * p) * p;
            case Ease.InCubic: return p * p * p;
            case Ease.OutCubic: return Pow(p - 1f, 3) + 1f;
            case Ease.InOutCubic: return p < 0.5f ? 4f * p * p * p : Pow(2f * p - 2f, 3) / 2f + 1f;
            case Ease.InQuart: return Pow(p, 4);
            // An even power loses the sign of p - 1, hence the subtraction, where odd powers are
            // added: p = 0.5 gives 1 - 0.0625 = 0.9375.
            case Ease.OutQuart: return 1f - Pow(p - 1f, 4);
            case Ease.InOutQuart: return p < 0.5f ? 8f * Pow(p, 4) : 1f - Pow(-2f * p + 2f, 4) / 2f;
            case Ease.InQuint: return Pow(p, 5);
            case Ease.OutQuint: return 1f + Pow(p - 1f, 5);
            case Ease.InOutQuint: return p < 0.5f ? 16f * Pow(p, 5) : 1f + Pow(2f * p - 2f, 5) / 2f;
            // The power alone would give 2^-10, about 0.001, at p = 0; the test makes the start
            // exactly 0.
            case Ease.InExpo: return p <= 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f));
            case Ease.OutExpo: return p >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * p);
            case Ease.InOutExpo:
                if (p <= 0f || p >= 1f)
                {
                    return p <= 0f ? 0f : 1f;
                }
                return p < 0.5f ? MathF.Pow(2f, 20f * p - 10f) / 2f : (2f - MathF.Pow(2f, -20f * p + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - p * p);
            case Ease.OutCirc: return MathF.Sqrt(1f - (p - 1f) * (p - 1f));
            case Ease.InOutCirc:
                return p < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * p * p)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * p + 2f, 2)) + 1f) / 2f;
            case Ease.InBack: return p * p * ((backOvershoot + 1f) * p - backOvershoot);
            case Ease.OutBack:
                {
                    var q = p - 1f;
                    return q * q * ((backOvershoot + 1f) * q + backOvershoot) + 1f;
                }
            case Ease.InOutBack:
                {
                    // Halving each side would halve the overshoot too; the larger factor brings
                    // the dip back to about -0.1.
                    const float s = backOvershoot * 1.525f;
                    return p < 0.5f
                        ? Pow(2f * p, 2) * ((s + 1f) * 2f * p - s) / 2f
                        : (Pow(2f * p - 2f, 2) * ((s + 1f) * (p * 2f - 2f) + s) + 2f) / 2f;
                }
            case Ease.InElastic:
                return p <= 0f || p >= 1f ? Clamp01(p) : -MathF.Pow(2f, 10f * p - 10f) * MathF.Sin((p * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                return p <= 0f || p >= 1f ? Clamp01(p) : MathF.Pow(2f, -10f * p) * MathF.Sin((p * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
                {
                    if (p <= 0f || p >= 1f)
                    {
                        return Clamp01(p);
                    }
                    // One swing lasts 4.5 / 20 = 0.225 of the progress. At p = 0.5 the sine is -1,
                    // so both branches give 0.5 and meet.
                    const float c5 = 2f * MathF.PI / 4.5f;
                    return p < 0.5f
                        ? -(MathF.Pow(2f, 20f * p - 10f) * MathF.Sin((20f * p - 11.125f) * c5)) / 2f
                        : MathF.Pow(2f, -20f * p + 10f) * MathF.Sin((20f * p - 11.125f) * c5) / 2f + 1f;
                }
            case Ease.InBounce: return 1f - OutBounce(1f - p);
            case Ease.OutBounce: return OutBounce(p);
            // For p = 0.25 the first half takes OutBounce(0.5) = 0.765625 and gives (1 - 0.765625)
            // / 2, about 0.117.
            case Ease.InOutBounce: return p < 0.5f ? (1f - OutBounce(1f - 2f * p)) / 2f : (1f + OutBounce(2f * p - 1f)) / 2f;
            default: return p;
        }
    }

    private static float OutBounce(float p)
    {
        // 7.5625 is 2.75 squared, so this first arc reaches 1 at p = 1 / 2.75. Each later arc is
        // centred by its subtraction and touches 1 at its inner edges, with low points at 0.75,
        // 0.9375 and 0.984375: each dip is a quarter as deep as the one before.
        if (p < 1f / 2.75f)
        {
            return 7.5625f * p * p;
        }
        if (p < 2f / 2.75f)
        {
            p -= 1.5f / 2.75f;
            return 7.5625f * p * p + 0.75f;
        }
        if (p < 2.5f / 2.75f)
        {
            p -= 2.25f / 2.75f;
            return 7.5625f * p * p + 0.9375f;
        }
        p -= 2.625f / 2.75f;
        return 7.5625f * p * p + 0.984375f;
    }

    /// <summary>
    /// Repeated multiplication keeps a negative x negative for odd n, which the Out curves rely on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
        {
            r *= x;
        }
        return r;
    }

    /// <summary>
    /// Called only once p is known to be at or beyond an end, so the answer is exactly 0 or 1.
    /// </summary>
    private static float Clamp01(float p) => p <= 0f ? 0f : 1f;
}
