using System.Text.Json.Serialization;

namespace Tollywick;

/// <summary>
/// The player's progress as it is stored under "Data". The power lists run in the fixed order
/// critical chance, auto click, speed bonus, coin rain; the unit levels follow the hub's unit list.
/// The game always writes all ten members, so a text that lacks one is not a record of ours.
/// </summary>
public sealed class GameData
{
    [JsonRequired] public float totalCoin;
    [JsonRequired] public float totalGem;
    [JsonRequired] public int enemyLevel;
    [JsonRequired] public int clickerLevel;
    [JsonRequired] public float multiplePowerDuration;
    [JsonRequired] public List<bool> powerUpStates = new();
    [JsonRequired] public List<int> powerUpLevels = new();
    [JsonRequired] public List<float> powerUpDurations = new();
    [JsonRequired] public List<float> powerUpCooldowns = new();
    [JsonRequired] public List<int> buildLevels = new();
}
