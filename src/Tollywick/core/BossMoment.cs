using Tollywick.Platform;

namespace Tollywick;

/// <summary>One of the boss fight's moments as the banner tells it: its words, colour and how long it stays.</summary>
public sealed record BossMoment(string title, string subtitle, Color colour, float holdSeconds, bool burst = false, bool pointsAtFightButton = false, bool flash = false)
{
    public static readonly BossMoment arrival = new("BOSS!", "Beat it before the time runs out", LevelColors.bossBanner, 1.3f, flash: true);

    public static readonly BossMoment victory = new("VICTORY!", "Boss beaten", LevelColors.victoryBanner, 1.3f, burst: true);

    public static readonly BossMoment timeUp = new("TIME'S UP", "Press FIGHT BOSS to try again", LevelColors.timeUpBanner, 2.6f, pointsAtFightButton: true);

    public static readonly BossMoment left = new("FIGHT LEFT", "Press FIGHT BOSS when ready", LevelColors.leftBanner, 1f);
}
