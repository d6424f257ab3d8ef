using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The coin-rain power: while it runs, every tap of the player also drops a coin worth the
/// level prize. Each level makes the run a few seconds longer.
/// </summary>
public sealed partial class CoinRain : Component, ITimedPower
{
    public int unlockCondition;
    public int maxLevel;
    public Button coinRainButton;
    public Image coinRainFilledBar;
    public Label coinRainCooldownText;
    public GameObject lockedText;
    public static CoinRain instance;
    public bool isUnlocked;
    public bool isActive;
    public bool readyToUnlock;
    public Button upgradeButton;
    public int baseCost;
    public int level = 1;
    public Label levelText;
    public Label upgradeValueText;
    public Label incomeText;
    public Label incomePlusText;
    public float durationBase;
    public float durationValue;
    public bool cooldownIsActive;
    private float cooldownMax;
    public float cooldown;
    private float durationMax;
    public float duration;
    private bool dataFlag;
    private string timerText;

    private int timerSeconds;
    private GameManager gameManager;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
        TimedPowerSteps.PrepareFresh(this);
        SetUpgradeCost();
        CheckUpgradeButtonState();
    }

    protected override void FixedUpdate() => TimedPowerSteps.FixedStep(this, Time.deltaTime);

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public void SetInitialData(int _level, float _duration, float _cooldown) =>
        TimedPowerSteps.Restore(this, _level, _duration, _cooldown);

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public void Activate() => TimedPowerSteps.Unlock(this);

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0)
    {
        TimedPowerSteps.Switch(this, _isActive, _duration, _cooldown);
        Hub().SetCoinRainMode(_isActive);
    }

    public void PowerUpButtonClick() => Activation(true);

    public void SetTimerObjects() => TimedPowerSteps.SetTimerObjects(this);

    public void SetCooldownObjects() => TimedPowerSteps.SetCooldownObjects(this);

    public string GetSeconds(int seconds) => PowerTimerText.MinutesSeconds(seconds, ref timerText, ref timerSeconds);

    // A run's length grows with the level, so the saved level counts as soon as it is back.
    void ITimedPower.SetConstants()
    {
        cooldownMax = 210f;
        durationMax = durationBase + durationValue * level;
    }

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
