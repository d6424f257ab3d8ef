namespace Tollywick;

/// <summary>
/// Whether a record read back could have been written by the game: every list present, every
/// number finite and not negative, the gem total within what a gem count can hold. Anything else
/// came from a damaged or edited file and would start the game in a state it can never reach.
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
        && IsAmount(data.totalGem) && data.totalGem <= int.MaxValue
        && data.enemyLevel >= 0
        && data.clickerLevel >= 0
        && IsAmount(data.multiplePowerDuration)
        && AllCounts(data.powerUpLevels)
        && AllAmounts(data.powerUpDurations)
        && AllAmounts(data.powerUpCooldowns)
        && AllCounts(data.buildLevels);

    private static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    private static bool AllAmounts(List<float> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (!IsAmount(values[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool AllCounts(List<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i] < 0)
            {
                return false;
            }
        }
        return true;
    }
}
