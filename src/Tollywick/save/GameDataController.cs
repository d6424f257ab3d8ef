using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reads the saved game once while the scene's objects are created and hands it to the hub,
/// the units and the powers; writes a fresh record whenever the app goes to the background,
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

    public GameData gameData;
    public MultiplePower multiplePower;
    public CriticalChange criticalChange;
    public AutoClick autoClick;
    public SpeedBonus speedBonus;
    public CoinRain coinRain;

    /// <summary>Seconds of play between two saves on the way; 0 saves only on background and quit.</summary>
    public float autosaveIntervalSeconds;

    private GameManager gameManager;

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
        // The hub's own registration may not have happened yet: it is found where it lives.
        gameManager = FindGameManager();
        gameManager.SetInitialData(gameData.totalCoin, gameData.totalGem, gameData.enemyLevel, gameData.clickerLevel);
        // Every unit takes a level, 0 (locked) past the end of a record saved with fewer units.
        var units = gameManager.buildList;
        var levels = gameData.buildLevels;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].SetInitialData(i < levels.Count ? levels[i] : 0);
        }
        // After the units: their loaded level resets the switches a resumed doubling sets again.
        multiplePower.SetInitialData(gameData.multiplePowerDuration);
        // A power without all four of its entries keeps the state the scene gave it.
        if (IsSavedUnlocked(0))
        {
            criticalChange.SetInitialData(gameData.powerUpLevels[0], gameData.powerUpDurations[0], gameData.powerUpCooldowns[0]);
        }
        if (IsSavedUnlocked(1))
        {
            autoClick.SetInitialData(gameData.powerUpLevels[1], gameData.powerUpDurations[1], gameData.powerUpCooldowns[1]);
        }
        if (IsSavedUnlocked(2))
        {
            speedBonus.SetInitialData(gameData.powerUpLevels[2], gameData.powerUpDurations[2], gameData.powerUpCooldowns[2]);
        }
        if (IsSavedUnlocked(3))
        {
            coinRain.SetInitialData(gameData.powerUpLevels[3], gameData.powerUpDurations[3], gameData.powerUpCooldowns[3]);
        }
    }

    private bool IsSavedUnlocked(int power) =>
        power < gameData.powerUpStates.Count
        && power < gameData.powerUpLevels.Count
        && power < gameData.powerUpDurations.Count
        && power < gameData.powerUpCooldowns.Count
        && gameData.powerUpStates[power];

    public void SetAndSaveGameData()
    {
        var hub = FindGameManager();
        gameData = new GameData
        {
            totalCoin = hub.totalCoin,
            totalGem = hub.gemCount,
            enemyLevel = hub.level,
            clickerLevel = hub.clickLevel,
            multiplePowerDuration = multiplePower.cooldown,
        };
        AddPower(criticalChange.isUnlocked, criticalChange.level, criticalChange.powerUpTimer, criticalChange.cooldown);
        AddPower(autoClick.isUnlocked, autoClick.level, autoClick.duration, autoClick.cooldown);
        AddPower(speedBonus.isUnlocked, speedBonus.level, speedBonus.duration, speedBonus.cooldown);
        AddPower(coinRain.isUnlocked, coinRain.level, coinRain.duration, coinRain.cooldown);
        var units = hub.buildList;
        for (var i = 0; i < units.Count; i++)
        {
            gameData.buildLevels.Add(units[i].level);
        }
        PlayerPrefs.SaveData(gameData, dataKey);
    }

    private void AddPower(bool isUnlocked, int level, float timeLeft, float cooldown)
    {
        gameData.powerUpStates.Add(isUnlocked);
        gameData.powerUpLevels.Add(level);
        gameData.powerUpDurations.Add(timeLeft);
        gameData.powerUpCooldowns.Add(cooldown);
    }

    private GameManager FindGameManager() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();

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
    private string FreeBadDataKey(string text)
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
