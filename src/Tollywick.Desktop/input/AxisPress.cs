namespace Tollywick.Desktop;

/// <summary>
/// Turns one way of an analog stick or a trigger into presses: a press when it is pushed past
/// half way, and none again until it has come back under a third, so a stick resting near the
/// line does not chatter.
/// </summary>
public sealed class AxisPress
{
    public const short pressAt = 16384;
    public const short releaseAt = 10923;

    private bool down;

    /// <summary>True when this reading of the axis (already turned so the way counts positive) is a new press.</summary>
    public bool Pressed(int value)
    {
        if (down)
        {
            down = value >= releaseAt;
            return false;
        }
        down = value >= pressAt;
        return down;
    }
}
