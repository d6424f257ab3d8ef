using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The speed-bonus power: for a run of 20 s every unit's clock runs at least twice as fast, so
/// the ruffkins hit the enemy more often; each level adds a little more speed.
/// </summary>
public sealed partial class SpeedBonus : Component, ITimedPower
{
    public int unlockCondition;
    public int maxLevel;
    public Button speedBonusButton;
    public Image speedBonusFilledBar;
    public Label speedBonusCooldownText;
    public GameObject lockedText;
    public static SpeedBonus instance;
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
    public int speedBonusPowerBase;
    public int speedBonusPower;
    public bool cooldownIsActive;
    public float durationMax;
    public float duration;
    public float cooldownMax;
    public float cooldown;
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
        // The hub checked this row before our labels were written; a power saved at its top
        // level would otherwise show a price on its greyed button until the next coin.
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
        SetSpeedBonus(_isActive);
    }

    public void PowerUpButtonClick() => Activation(true);

    /// <summary>Every unit, locked ones too, so a unit bought during the run hurries at once.</summary>
    public void SetSpeedBonus(bool _isActive)
    {
        var factor = _isActive ? (speedBonusPowerBase + level * speedBonusPower) / 100f + 1f : 1f;
        var units = Hub().buildList;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].ChangeTimeScale(factor);
        }
    }

    public void SetCooldownState(bool _isActive)
    {
        cooldownIsActive = _isActive;
    }

    public void SetTimerObjects() => TimedPowerSteps.SetTimerObjects(this);

    public void SetCooldownObjects() => TimedPowerSteps.SetCooldownObjects(this);

    public string GetSeconds(int seconds) => PowerTimerText.MinutesSeconds(seconds, ref timerText, ref timerSeconds);

    void ITimedPower.SetConstants()
    {
        cooldownMax = 210f;
        durationMax = 20f;
        speedBonusPowerBase = 100;
    }

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
