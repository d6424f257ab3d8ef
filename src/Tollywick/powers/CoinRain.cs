using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The coin-rain power: while it runs, every tap of the player also drops a coin worth the
/// level prize. Each level makes the run a few seconds longer.
/// </summary>
public sealed partial class CoinRain : Component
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

    protected internal override void Awake()
    {
        instance = this;
    }

    protected internal override void Start()
    {
        if (!dataFlag)
        {
            cooldownMax = 210f;
            level = 1;
            durationMax = durationBase + durationValue;
        }
        SetUpgradeCost();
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
                coinRainButton.interactable = true;
                coinRainCooldownText.text = "READY!";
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
        cooldownMax = 210f;
        durationMax = durationBase + durationValue * _level;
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
            coinRainButton.interactable = false;
            Activation(false, cooldown);
            coinRainCooldownText.enabled = true;
        }
        else
        {
            coinRainButton.interactable = true;
            coinRainCooldownText.enabled = true;
            coinRainCooldownText.text = "READY!";
        }
    }

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public void Activate()
    {
        isUnlocked = true;
        coinRainButton.gameObject.SetActive(true);
        coinRainCooldownText.enabled = true;
        coinRainCooldownText.text = "READY!";
        lockedText.SetActive(false);
    }

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0)
    {
        if (_isActive)
        {
            isActive = true;
            coinRainButton.interactable = false;
            duration = _duration > 0f ? _duration : durationMax;
            cooldown = cooldownMax;
            coinRainCooldownText.enabled = true;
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
        Hub().SetCoinRainMode(_isActive);
    }

    public void PowerUpButtonClick() => Activation(true);

    public void SetTimerObjects()
    {
        coinRainFilledBar.fillAmount = duration / durationMax;
        coinRainCooldownText.text = GetSeconds((int)duration);
    }

    public void SetCooldownObjects()
    {
        coinRainCooldownText.text = GetSeconds((int)cooldown);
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

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
