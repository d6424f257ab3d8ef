namespace Tollywick.Platform;

/// <summary>The haptic plugin: a global switch; while off, its calls do nothing.</summary>
public interface IHaptics
{
    bool enabled { get; set; }

    /// <summary>How a haptic reaches the player on a machine with no vibration motor, in the settings' words; null where the device vibrates.</summary>
    string? feltAs => null;

    void LightImpact();

    void SelectionTick();
}
