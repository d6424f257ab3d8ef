namespace Tollywick.Platform;

/// <summary>Haptics that only count what was felt; the base of the desktop's screen nudge.</summary>
public class RecordingHaptics : IHaptics
{
    public bool enabled { get; set; } = true;

    public int lightImpacts { get; private set; }

    public int selectionTicks { get; private set; }

    public void LightImpact()
    {
        if (enabled)
        {
            lightImpacts++;
            Felt(0.6f);
        }
    }

    public void SelectionTick()
    {
        if (enabled)
        {
            selectionTicks++;
            Felt(0.3f);
        }
    }

    /// <summary>Called for every haptic that is felt, with its strength in 0..1.</summary>
    protected virtual void Felt(float strength)
    {
    }
}
