namespace Tollywick;

/// <summary>
/// Whether a record read back could have been written by the game: every list present, every
/// amount a finite number and not negative, every level one whose price can still be counted.
/// Anything else came from a damaged or edited file and would start the game in a state play
/// can never reach. Running and cooling times only have to be numbers: a countdown caught just
/// past zero is still ours.
/// </summary>
public static class GameDataCheck
{
    public static bool IsPlayable(GameData data) =>
        data.powerUpStates != null
        && data.powerUpLevels != null
        && data.powerUpDurations != null
        && data.powerUpCooldowns != null
        && data.buildLevels != null
        && IsAmount(data.totalCoin)
        && IsAmount(data.totalGem)
        && data.enemyLevel >= 0
        && IsBuyableLevel(data.clickerLevel, Buyable.growthPerLevel)
        && float.IsFinite(data.multiplePowerDuration)
        && AllBuyableLevels(data.powerUpLevels, TimedPower.priceGrowthPerLevel)
        && AllFinite(data.powerUpDurations)
        && AllFinite(data.powerUpCooldowns)
        && AllBuyableLevels(data.buildLevels, Buyable.growthPerLevel);

    private static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    // Past the level where the price stops being a number nothing more could have been bought.
    private static bool IsBuyableLevel(int level, float growth) => level >= 0 && float.IsFinite(MathF.Pow(growth, level));

    private static bool AllFinite(List<float> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (!float.IsFinite(values[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool AllBuyableLevels(List<int> values, float growth)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (!IsBuyableLevel(values[i], growth))
            {
                return false;
            }
        }
        return true;
    }
}
