using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The speed-bonus power: for a run of 20 s every unit's clock runs at least twice as fast, so
/// the ruffkins hit the enemy more often; each level adds a little more speed.
/// </summary>
public sealed partial class SpeedBonus : Component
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

    protected internal override void Awake()
    {
        instance = this;
    }

    protected internal override void Start()
    {
        if (!dataFlag)
        {
            SetConstants();
            level = 1;
        }
        SetUpgradeCost();
        // The hub checked this row before our labels were written; a power saved at its top
        // level would otherwise show a price on its greyed button until the next coin.
        CheckUpgradeButtonState();
    }

    protected internal override void FixedUpdate()
    {
        if (isActive)
        {
            if (duration > 0f)
            {
                duration -= Time.deltaTime;
                SetTimerObjects();
            }
            else
            {
                Activation(false);
            }
        }
        if (cooldownIsActive)
        {
            if (cooldown > 0f)
            {
                cooldown -= Time.deltaTime;
                SetCooldownObjects();
            }
            else
            {
                cooldownIsActive = false;
                speedBonusButton.interactable = true;
                speedBonusCooldownText.text = "READY!";
            }
        }
    }

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public void SetInitialData(int _level, float _duration, float _cooldown)
    {
        level = _level;
        duration = _duration;
        cooldown = _cooldown;
        dataFlag = true;
        SetConstants();
        if (_level >= 1)
        {
            Activate();
        }
        if (duration > 0f)
        {
            Activation(true, duration);
        }
        else if (cooldown > 0f && cooldown < cooldownMax)
        {
            cooldownIsActive = true;
            speedBonusButton.interactable = false;
            Activation(false, cooldown);
            speedBonusCooldownText.enabled = true;
        }
        else
        {
            speedBonusButton.interactable = true;
            speedBonusCooldownText.enabled = true;
            speedBonusCooldownText.text = "READY!";
        }
    }

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public void Activate()
    {
        isUnlocked = true;
        speedBonusButton.gameObject.SetActive(true);
        speedBonusCooldownText.enabled = true;
        speedBonusCooldownText.text = "READY!";
        lockedText.SetActive(false);
    }

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0)
    {
        if (_isActive)
        {
            isActive = true;
            speedBonusButton.interactable = false;
            duration = _duration > 0f ? _duration : durationMax;
            cooldown = cooldownMax;
            speedBonusCooldownText.enabled = true;
        }
        else
        {
            isActive = false;
            if (_cooldown > 0f)
            {
                cooldown = _cooldown;
            }
            cooldownIsActive = true;
        }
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

    public void SetTimerObjects()
    {
        speedBonusFilledBar.fillAmount = duration / durationMax;
        speedBonusCooldownText.text = GetSeconds((int)duration);
    }

    public void SetCooldownObjects()
    {
        speedBonusCooldownText.text = GetSeconds((int)cooldown);
    }

    public string GetSeconds(int seconds)
    {
        // The label is rewritten every step; the text only needs making when the second changes.
        if (timerText == null || seconds != timerSeconds)
        {
            timerSeconds = seconds;
            timerText = PowerTimerText.MinutesSeconds(seconds);
        }
        return timerText;
    }

    private void SetConstants()
    {
        cooldownMax = 210f;
        durationMax = 20f;
        speedBonusPowerBase = 100;
    }

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
