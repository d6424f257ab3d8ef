namespace Tollywick;

/// <summary>
/// The player's progress as it is stored under "Data". The power lists run in the fixed order
/// critical chance, auto click, speed bonus, coin rain; the unit levels follow the hub's unit list.
/// </summary>
public sealed class GameData
{
    public float totalCoin;
    public float totalGem;
    public int enemyLevel;
    public int clickerLevel;
    public float multiplePowerDuration;
    public List<bool> powerUpStates = new();
    public List<int> powerUpLevels = new();
    public List<float> powerUpDurations = new();
    public List<float> powerUpCooldowns = new();
    public List<int> buildLevels = new();
}
