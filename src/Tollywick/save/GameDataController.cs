using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reads the saved game once while the scene's objects are created and hands it to the hub,
/// the units and the powers, which the scene registered as it built them; writes a fresh record whenever the app goes to the background,
/// when it quits, and every little while of play, since a desktop can lose power or be killed
/// without any warning.
/// </summary>
public sealed class GameDataController : Component
{
    public const string dataKey = "Data";

    /// <summary>Where a saved game that cannot be read is kept, so no progress is thrown away.</summary>
    public const string badDataKey = "Data.bad";

    /// <summary>How many damaged records are kept, under "Data.bad", "Data.bad.2" and so on.</summary>
    public const int badDataKeysKept = 10;

    public GameData? gameData;

    /// <summary>Seconds of play between two saves on the way; 0 saves only on background and quit.</summary>
    public float autosaveIntervalSeconds;

    protected override void Awake() => ParseLevelData();

    protected override void Start()
    {
        if (autosaveIntervalSeconds > 0f)
        {
            InvokeRepeating(nameof(SetAndSaveGameData), autosaveIntervalSeconds, autosaveIntervalSeconds);
        }
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            SetAndSaveGameData();
        }
    }

    protected override void OnApplicationQuit() => SetAndSaveGameData();

    public void ParseLevelData()
    {
        gameData = PlayerPrefs.GetData(new GameData(), dataKey);
        if (gameData != null && !GameDataCheck.IsPlayable(gameData))
        {
            gameData = null;
        }
        if (gameData == null)
        {
            if (PlayerPrefs.HasKey(dataKey))
            {
                KeepUnreadableRecordAside();
            }
            return;
        }
        var hub = GameManager.instance;
        hub.SetInitialData(gameData.totalCoin, gameData.totalGem, gameData.enemyLevel, gameData.clickerLevel);
        // Every unit takes a level, 0 (locked) past the end of a record saved with fewer units.
        var units = hub.buildList;
        var levels = gameData.buildLevels;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].SetInitialData(i < levels.Count ? levels[i] : 0);
        }
        // After the units: their loaded level resets the switches a resumed doubling sets again.
        MultiplePower.instance.SetInitialData(gameData.multiplePowerDuration);
        var powers = hub.timedPowers;
        for (var i = 0; i < powers.Length; i++)
        {
            RestorePower(gameData, i, powers[i]);
        }
    }

    /// <summary>A power without all four of its entries keeps the state the scene gave it.</summary>
    private static void RestorePower(GameData data, int index, TimedPower power)
    {
        if (index < data.powerUpStates.Count
            && index < data.powerUpLevels.Count
            && index < data.powerUpDurations.Count
            && index < data.powerUpCooldowns.Count
            && data.powerUpStates[index])
        {
            power.SetInitialData(data.powerUpLevels[index], data.powerUpDurations[index], data.powerUpCooldowns[index]);
        }
    }

    /// <summary>Writes the record now; the desktop also asks for one from outside the frame, to export it.</summary>
    public void SetAndSaveGameData()
    {
        using var scope = scene.Enter();
        var hub = GameManager.instance;
        gameData = new GameData
        {
            totalCoin = hub.totalCoin,
            totalGem = hub.gemCount,
            enemyLevel = hub.level,
            clickerLevel = hub.clickLevel,
            multiplePowerDuration = MultiplePower.instance.cooldown,
        };
        foreach (var power in hub.timedPowers)
        {
            AddPower(gameData, power);
        }
        var units = hub.buildList;
        for (var i = 0; i < units.Count; i++)
        {
            gameData.buildLevels.Add(units[i].level);
        }
        PlayerPrefs.SaveData(gameData, dataKey);
    }

    private static void AddPower(GameData data, TimedPower power)
    {
        data.powerUpStates.Add(power.isUnlocked);
        data.powerUpLevels.Add(power.level);
        data.powerUpDurations.Add(power.runLeft);
        data.powerUpCooldowns.Add(power.cooldown);
    }

    /// <summary>
    /// Keeps the damaged record under the first free "Data.bad" key ("Data.bad", "Data.bad.2", ...),
    /// so a second one never overwrites the first; past the last key the oldest ones stay.
    /// </summary>
    private void KeepUnreadableRecordAside()
    {
        var text = PlayerPrefs.GetString(dataKey, null);
        var keptUnder = FreeBadDataKey(text);
        if (keptUnder != null && !PlayerPrefs.HasKey(keptUnder))
        {
            if (text != null)
            {
                PlayerPrefs.SetString(keptUnder, text);
            }
            else
            {
                PlayerPrefs.SetInt(keptUnder, PlayerPrefs.GetInt(dataKey));
            }
        }
        PlayerPrefs.DeleteKey(dataKey);
        Log(keptUnder != null
            ? "The saved game under \"" + dataKey + "\" could not be read; it is kept under \"" + keptUnder + "\" and a new game begins."
            : "The saved game under \"" + dataKey + "\" could not be read; " + badDataKeysKept + " earlier ones are kept from \"" + badDataKey + "\" on, so this one is not, and a new game begins.");
    }

    /// <summary>The key to keep a damaged record under: one already holding the same text, or the first free one.</summary>
    private string? FreeBadDataKey(string? text)
    {
        for (var n = 1; n <= badDataKeysKept; n++)
        {
            var key = n == 1 ? badDataKey : badDataKey + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!PlayerPrefs.HasKey(key))
            {
                return key;
            }
            // A start cut short between keeping the record and clearing it finds the same record again.
            if (text != null && PlayerPrefs.GetString(key, null) == text)
            {
                return key;
            }
        }
        return null;
    }
}
