using Tollywick.Platform;

namespace Tollywick;

/// <summary>The colours of the hub's own pieces: the enemy, its bar, the counters and the clicker row.</summary>
public static class CoreColors
{
    public static readonly Color counterPill = Color.FromRgb(0x1F2842, 0.78f);
    public static readonly Color healthBarFrame = Color.FromRgb(0x2B1B2E);
    public static readonly Color healthBarFill = Color.FromRgb(0xFF4D5E);
    public static readonly Color statsText = Color.FromRgb(0xFFE8A3);
    public static readonly Color caption = Color.FromRgb(0xB9C6E8);
    public static readonly Color plusText = Color.FromRgb(0x7CFC8A);
    public static readonly Color clickerRow = Color.FromRgb(0x3A4A75);
    public static readonly Color lowerPanel = Color.FromRgb(0x26304D);
    public static readonly Color ground = Color.FromRgb(0x6CC24A);
    public static readonly Color hills = Color.FromRgb(0x9ADF6E);
    public static readonly Color floatingLabel = new(1f, 1f, 1f, 0f);

    /// <summary>A critical hit's number: gold, so it reads apart from the white ones at a glance.</summary>
    public static readonly Color criticalLabel = new(1f, 0.78f, 0.16f, 0f);

    public static readonly Color criticalSpark = Color.FromRgb(0xFFD23D);

    /// <summary>Enemies change colour along a set so a new one is plainly a new one.</summary>
    public static readonly Color[] enemies =
    {
        Color.FromRgb(0x9B6BFF), Color.FromRgb(0xFF8A3D), Color.FromRgb(0x3DC7B4), Color.FromRgb(0xFF5C8A),
        Color.FromRgb(0x5AA9FF), Color.FromRgb(0xC7D63D), Color.FromRgb(0xB46BE0), Color.FromRgb(0xFF6B4A),
        Color.FromRgb(0x4ACB6C), Color.FromRgb(0xF2B33D),
    };

    public static readonly Color boss = Color.FromRgb(0xD7263D);

    /// <summary>The hit flash over the enemy: white, and unseen until a hit lights it.</summary>
    public static readonly Color enemyFlash = new(1f, 1f, 1f, 0f);
}
