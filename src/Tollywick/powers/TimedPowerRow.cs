namespace Tollywick;

/// <summary>What the four timed powers' rows in the power-ups tab have in common.</summary>
public static class TimedPowerRow
{
    public const string lockedFront = "UNLOCKED\nat level ";
    public const string unlockText = "UNLOCK";
    public const string maxText = "Max";
    public const string noPriceText = "-";

    /// <summary>The unlock costs the base; after it every level costs twice the one before.</summary>
    public static float Price(bool isUnlocked, int level, int baseCost) =>
        isUnlocked ? MathF.Floor(MathF.Pow(2f, level) * baseCost) : baseCost;
}
