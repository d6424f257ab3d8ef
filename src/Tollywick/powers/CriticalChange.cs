using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The critical-chance power: for a run of 30 s the chance that a tap, the player's or an
/// automatic one, deals double damage is raised far above the usual 3 %.
/// </summary>
public sealed partial class CriticalChange : Component, ITimedPower
{
    public int unlockCondition;
    public int maxLevel;
    public Button criticalChangeButton;
    public Image criticalChangeFilledBar;
    public Label criticalChangeCooldownText;
    public GameObject lockedText;
    public static CriticalChange instance;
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
    public float criticalBase;
    public float criticalChange;
    public bool cooldownIsActive;
    private float cooldownMax;
    public float cooldown;
    private float powerUpTimerMax;
    public float powerUpTimer;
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
        // A run resumed before the hub's own creation step had its raised chance set back to
        // the usual one there; the run is still on, so its chance comes back before it is drawn.
        if (isActive)
        {
            Hub().SetCriticalChange(true);
        }
        SetUpgradeCost();
        CheckUpgradeButtonState();
    }

    protected override void FixedUpdate() => TimedPowerSteps.FixedStep(this, Time.deltaTime);

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public void SetInitialData(int _level, float _duration, float _cooldown)
    {
        // The saved game may come before this object's creation step, and the hub reads a run's
        // chance from the live instance.
        instance = this;
        TimedPowerSteps.Restore(this, _level, _duration, _cooldown);
    }

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public void Activate() => TimedPowerSteps.Unlock(this);

    /// <summary>Starts or ends a run. The cooldown to resume is already in place when this is called.</summary>
    public void SetCriticalChangeState(bool _isActive, float fixedDuration = 0, float fixedCooldown = 0)
    {
        TimedPowerSteps.Switch(this, _isActive, fixedDuration, 0f);
        Hub().SetCriticalChange(_isActive);
    }

    public void PowerUpButtonClick() => SetCriticalChangeState(true);

    public void SetTimerObjects() => TimedPowerSteps.SetTimerObjects(this);

    public void SetCooldownObjects() => TimedPowerSteps.SetCooldownObjects(this);

    public string GetSeconds(int seconds) => PowerTimerText.MinutesSeconds(seconds, ref timerText, ref timerSeconds);

    void ITimedPower.SetConstants()
    {
        cooldownMax = 210f;
        powerUpTimerMax = 30f;
        criticalBase = 18f;
    }

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
