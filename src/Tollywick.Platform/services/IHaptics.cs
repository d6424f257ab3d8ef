namespace Tollywick.Platform;

/// <summary>The haptic plugin: a global switch; while off, its calls do nothing.</summary>
public interface IHaptics
{
    bool enabled { get; set; }

    void LightImpact();

    void SelectionTick();
}
