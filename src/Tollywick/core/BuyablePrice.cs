namespace Tollywick;

/// <summary>
/// What the clicker and the units ask for a level: the base cost grown by 15 % for every level
/// already bought, in single precision and floored, so the player pays whole coins.
/// </summary>
public static class BuyablePrice
{
    public const float growthPerLevel = 1.15f;

    public static float At(int level, int baseCost) => MathF.Floor(MathF.Pow(growthPerLevel, level) * baseCost);
}
