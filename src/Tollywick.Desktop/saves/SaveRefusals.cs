using System.Globalization;
using System.Text.Json;

namespace Tollywick.Desktop;

/// <summary>
/// Why an offered text is not a save, in the game's words: the JSON library's own messages name
/// C# types and members the player never sees.
/// </summary>
public static class SaveRefusals
{
    /// <summary>Each member a save holds, in the order the game writes them: what the player calls it, and what it must be.</summary>
    private static readonly (string Member, string Words, string Kind)[] members =
    [
        (nameof(GameData.totalCoin), "coins", "a number"),
        (nameof(GameData.totalGem), "gems", "a number"),
        (nameof(GameData.enemyLevel), "level", "a whole number"),
        (nameof(GameData.clickerLevel), "tap power level", "a whole number"),
        (nameof(GameData.multiplePowerDuration), "double income time", "a number"),
        (nameof(GameData.powerUpStates), "power ups switched on", "a list of true or false"),
        (nameof(GameData.powerUpLevels), "power up levels", "a list of whole numbers"),
        (nameof(GameData.powerUpDurations), "power up times", "a list of numbers"),
        (nameof(GameData.powerUpCooldowns), "power up cool-downs", "a list of numbers"),
        (nameof(GameData.buildLevels), "ruffkin levels", "a list of whole numbers"),
    ];

    /// <summary>The text is not JSON at all, or is cut short or damaged.</summary>
    public static string NotJson(JsonException e) =>
        "it is not a Tollywick save: a save is JSON text, and this goes wrong on line "
        + ((e.LineNumber ?? 0) + 1).ToString(CultureInfo.CurrentCulture);

    /// <summary>The members a save must have and this record lacks, named as the player knows them; null when none is missing.</summary>
    public static string? Missing(JsonElement record)
    {
        var missing = new List<string>();
        foreach (var (member, words, _) in members)
        {
            if (!record.TryGetProperty(member, out _))
            {
                missing.Add(words);
            }
        }
        if (missing.Count == 0)
        {
            return null;
        }
        return missing.Count == members.Length
            ? "it has no saved game in it: no coins, level, gems or anything else a save holds"
            : "it is not a whole save: it has no " + Listed(missing);
    }

    /// <summary>A member the record has, but not of the kind a save keeps there.</summary>
    public static string WrongKind(JsonException e)
    {
        var path = e.Path ?? "";
        var name = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..].Split('[', '.')[0] : "";
        foreach (var (member, words, kind) in members)
        {
            if (member == name)
            {
                return $"it is not a Tollywick save: its {words} should be {kind}";
            }
        }
        return "it is not a Tollywick save: it holds values of kinds no save holds";
    }

    private static string Listed(List<string> words) =>
        words.Count == 1 ? words[0] : string.Join(", ", words.Take(words.Count - 1)) + " or " + words[^1];
}
