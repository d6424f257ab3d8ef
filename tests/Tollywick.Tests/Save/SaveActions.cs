/*
 * Helpers for the save tests: they start a game on a store kept in memory, write a record into it
 * by hand and read back what the game saved. Restarting on the same store object is what carries
 * progress from one game to the next.
 */
using System.Text.Json;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Save;

/// <summary>Quitting, coming back, and reading what the game left in the store.</summary>
public static class SaveActions
{
    public static SceneServices With(this MemorySettingsStore store) => FakeServices.All() with { settings = store };

    /// <summary>A fresh start of the app on the same store, as after closing the window.</summary>
    public static HeadlessHost Restart(this MemorySettingsStore store, int seed = 1, Balance? balance = null) => TestGame.Started(store.With(), seed, balance);

    /// <summary>
    /// The clone doesn't depend on the parsed document, so callers can keep the element.
    /// </summary>
    public static JsonElement SavedRecord(this ISettingsStore store) =>
        JsonDocument.Parse(store.GetString(GameDataController.dataKey)).RootElement.Clone();

    public static void StoreRecord(this ISettingsStore store, string json) => store.SetString(GameDataController.dataKey, json);

    /// <summary>
    /// The list arguments are pasted in as raw JSON, so they must be valid arrays.
    /// </summary>
    public static string RecordJson(float coins = 0f, float gems = 0f, int enemyLevel = 0, int clickerLevel = 1,
        float multiplier = 0f, string states = "[]", string levels = "[]", string durations = "[]", string cooldowns = "[]", string builds = "[]") =>
        "{\"totalCoin\":" + Num(coins) + ",\"totalGem\":" + Num(gems) + ",\"enemyLevel\":" + enemyLevel + ",\"clickerLevel\":" + clickerLevel
        + ",\"multiplePowerDuration\":" + Num(multiplier) + ",\"powerUpStates\":" + states + ",\"powerUpLevels\":" + levels
        + ",\"powerUpDurations\":" + durations + ",\"powerUpCooldowns\":" + cooldowns + ",\"buildLevels\":" + builds + "}";

    /// <summary>
    /// A culture with a decimal comma would turn 0.5 into 0,5 and break the JSON.
    /// </summary>
    private static string Num(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
