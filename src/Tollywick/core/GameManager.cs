using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The hub of the game: both currencies, the clicker, the enemy and level counters and the labels
/// that show them. Whatever changes coins or gems comes back here so every button and badge is
/// re-evaluated in one place. It lives on the main camera's object, whose camera turns taps into
/// world points.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The hub of the scene whose code is running on this thread.</summary>
    public static GameManager instance => InScope.Required<GameManager>();

    /// <summary>The coins coming in, for the tooltips' waiting times.</summary>
    public readonly IncomeMeter income = new();

#nullable disable
    // GameScene's builders wire these, and Awake takes the camera, before anything reads them.
    public FlyingBallController flyingBallController;
    public LevelController levelController;
    public TouchTutorial touchTutorial;
    public Transform prizePool;
    public Transform coinPool;
    public TabControllerUnits tabControllerUnits;
    public TabControllersPowerUps tabControllerPowerUps;
    public Label supportPerClickText;
    public Label supportPerSecondSupportersText;
    public Label supportPerSecondTotalText;
    public RectTransform gemPanel;
    public Label gemPanelSubText;
    public Label totalCoinText;
    public Label totalGemText;
    public Label enemyHealthText;
    public Image filledBarEnemyHealth;
    private Camera worldCamera;
#nullable restore
    public List<Build> buildList = new();

    /// <summary>The timed powers, in the order the saved game keeps them.</summary>
    public TimedPower[] timedPowers = Array.Empty<TimedPower>();

    /// <summary>The clicker's level, price, button and row; the names below are its views.</summary>
    public readonly Buyable buyable = new();

    public Button upgradeButton => buyable.upgradeButton;
    public int gemCount;
    public float statsTimer;
    public float statsTotalValue;
    public float basePrize;
    public int level;
    public int levelSet;
    public int levelSub;
    public Label clickerLevelText => buyable.levelText;
    public Label upgradeValueText => buyable.upgradeValueText;
    public Label upgradeCostTitle => buyable.incomeText;
    public Label incomePlusText => buyable.incomePlusText;
    public int baseCost => buyable.baseCost;
    public int clickLevel { get => buyable.level; set => buyable.level = value; }
    public float totalValue;
    public float damagePerClick;
    public float damagePerClickTotal;
    private float criticalChangeBase = 3f;
    public float criticalChange = 3f;
    public float totalCoin;
    public bool coinRainMode;
    public bool freezeMode;
    public bool enemyIsNull;
    public int baseHealthEnemy;
    public int levelEnemy;
    public float totalHealthEnemy;
    private bool dataFlag;
    private float lastClickTime;
    private bool gemPanelIsActive;
    private float gemPanelTimer;

    protected override void Awake()
    {
        Log(scene.services.app.persistentDataPath);
        worldCamera = gameObject.Require<Camera>();
    }

    protected override void Start()
    {
        if (!dataFlag)
        {
            clickLevel = 1;
            levelEnemy = level;
            gemCount = PlayerPrefs.GetInt("GemCount", 0);
        }
        CheckExtraPowerUpButtons();
        SetTotalGem();
        SetPower();
        StoreSetAndPosition();
        SetUpgradeCost();
        SetEnemyHealth();
        CheckUpgradeButtonState();
        CheckPowerUpButtons();
        levelController.SetLevel(true);
        if (levelEnemy == 0)
        {
            touchTutorial.Activation();
        }
    }

    protected override void Update()
    {
        TickGemPanel();
        RoutePickupTap();
    }

    protected override void FixedUpdate()
    {
        income.Advance(Time.deltaTime);
        UpdateStatistics();
    }
}
