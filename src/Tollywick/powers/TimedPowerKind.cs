using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// One timed power as the game describes it: how it looks and is explained, where it sits,
/// what it costs and what its run does. Everything the scene builds for a power, and every
/// place that treats the four alike, reads it from here.
/// </summary>
public sealed class TimedPowerKind
{
    /// <summary>The power's object, and the first part of each of its widgets' names.</summary>
    public required string name;

    /// <summary>The row's title in the power-ups tab.</summary>
    public required string title;

    /// <summary>How the cooldown reset's tooltip names the power.</summary>
    public required string spokenName;

    /// <summary>What the tooltip says the power does.</summary>
    public required string summary;

    /// <summary>What the number on the row counts.</summary>
    public required string effectCaption;

    /// <summary>What the tooltip says each level adds, with {0} standing for the level's step.</summary>
    public required string levelGain;

    public required string icon;
    public Color color;

    /// <summary>Place from the left in the lower panel and from the top in the power-ups tab: the order in which the powers open.</summary>
    public int panelPlace;

    /// <summary>The clip its button plays when pressed.</summary>
    public int sound;

    public int unlockClickerLevel;
    public int maxLevel = 10;
    public int baseCost;

    /// <summary>Seconds of every run; none for a power whose run is its effect and grows with the level.</summary>
    public float runSeconds;

    /// <summary>What the power does before any level counts, and what each level adds.</summary>
    public float baseValue;

    public float stepValue;

    /// <summary>Puts the power's own component on its object, registered with the scene.</summary>
    public required Func<GameObject, TimedPower> create;
}
