using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// A desktop has no vibration motor, so a haptic shows as a tiny jolt of the whole picture
/// that settles within a few frames; while a controller that rumbles is in use, it rumbles instead.
/// </summary>
public sealed class ScreenNudgeHaptics : RecordingHaptics, IHaptics
{
    /// <summary>Canvas units the picture jumps for a haptic of full strength.</summary>
    public const float maxNudge = 9f;

    private const float settleSeconds = 0.12f;

    public string feltAs => "felt as a small screen shake";

    /// <summary>Rumbles the controller in use at a haptic's strength; false when none is in use or it cannot rumble.</summary>
    public Func<float, bool>? rumble;

    private float strength;
    private int direction = 1;

    /// <summary>How far the picture is pushed sideways and down right now, in canvas units.</summary>
    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    protected override void Felt(float amount)
    {
        if (rumble?.Invoke(amount) == true)
        {
            return;
        }
        strength = Math.Clamp(Math.Max(strength, amount), 0f, 1f);
        direction = -direction;
    }

    /// <summary>Moves the nudge on by a frame.</summary>
    public void Advance(float seconds)
    {
        strength = Math.Max(0f, strength - seconds / settleSeconds);
        OffsetX = direction * strength * maxNudge;
        OffsetY = strength * maxNudge * 0.5f;
    }
}
