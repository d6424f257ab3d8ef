using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// What the four timed powers share. A press on the power button starts a run of fixed length,
/// then the power cools down, both counted down on the button's timer, and it is ready again.
/// Each power brings its effect and its row's texts, and names the widgets and numbers held here
/// as its rules call them; the saved game can bring a power back in any of its unlocked states.
/// </summary>
public abstract partial class TimedPower : BuyableRow
{
    /// <summary>The wait after every run, whatever the power.</summary>
    public const float cooldownSeconds = 210f;

    private const string readyText = "READY!";

    public int unlockCondition;
    public int maxLevel;
    public bool isUnlocked;
    public bool isActive;
    public bool cooldownIsActive;
    public float cooldownMax;
    public float cooldown;
    private bool dataFlag;

    private int shownSeconds = int.MinValue;
    private int shownVersion;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    /// <summary>The power's description in the tuning, which its numbers below are taken from.</summary>
    public TimedPowerKind kind;

    /// <summary>What the power does before any level counts, and what each level adds.</summary>
    public float baseValue;

    public float stepValue;

    /// <summary>The button in the lower panel whose press starts a run.</summary>
    public Button powerButton;

    /// <summary>The run's colour in the button, drained as the run goes.</summary>
    public Image filledBar;

    /// <summary>The run or the cooldown left, or "READY!".</summary>
    public Label timerLabel;

    public GameObject lockedText;
#nullable restore

    /// <summary>What is left of the run under way, in seconds; saved with the game.</summary>
    public float runLeft { get; protected set; }

    /// <summary>The length of a full run, which the bar measures the run left against.</summary>
    protected float runLength;

    /// <summary>Puts a power of kind <typeparamref name="T"/> on its object as the scene's one <typeparamref name="T"/>.</summary>
    public static TimedPower AddTo<T>(GameObject go) where T : TimedPower, new()
    {
        var power = go.AddComponent<T>();
        return power.scene.Register(power);
    }

    /// <summary>A power starts at level 1 and is bought for the first time as its unlock.</summary>
    protected TimedPower()
    {
        level = 1;
    }

    protected override void Start()
    {
        if (!dataFlag)
        {
            level = 1;
            SetConstants();
        }
        SetUpgradeCost();
        // The hub checked this row before our labels were written; a power saved at its top
        // level would otherwise show a price on its greyed button until the next coin.
        CheckUpgradeButtonState();
    }

    /// <summary>The countdowns of one fixed step: the run first, then the cooldown it leads into.</summary>
    protected override void FixedUpdate()
    {
        var step = Time.deltaTime;
        if (isActive)
        {
            if (runLeft > 0f)
            {
                runLeft -= step;
                SetTimerObjects();
            }
            else
            {
                Switch(false, 0f, 0f);
            }
        }
        if (cooldownIsActive)
        {
            if (cooldown > 0f)
            {
                cooldown -= step;
                SetCooldownObjects();
            }
            else
            {
                cooldownIsActive = false;
                powerButton.interactable = true;
                timerLabel.text = readyText;
            }
        }
    }

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public void SetInitialData(int _level, float _duration, float _cooldown)
    {
        level = _level;
        runLeft = _duration;
        cooldown = _cooldown;
        dataFlag = true;
        SetConstants();
        if (_level >= 1)
        {
            Activate();
        }
        if (runLeft > 0f)
        {
            Switch(true, runLeft, 0f);
        }
        else if (cooldown > 0f && cooldown < cooldownMax)
        {
            cooldownIsActive = true;
            powerButton.interactable = false;
            Switch(false, 0f, cooldown);
            timerLabel.enabled = true;
        }
        else
        {
            powerButton.interactable = true;
            timerLabel.enabled = true;
            timerLabel.text = readyText;
        }
    }

    /// <summary>The unlock: the power button takes the locked mark's place.</summary>
    public void Activate()
    {
        isUnlocked = true;
        powerButton.gameObject.SetActive(true);
        timerLabel.enabled = true;
        timerLabel.text = readyText;
        lockedText.SetActive(false);
    }

    public void PowerUpButtonClick() => Switch(true, 0f, 0f);

    public void SetTimerObjects()
    {
        filledBar.fillAmount = runLeft / runLength;
        ShowSeconds((int)runLeft);
    }

    public void SetCooldownObjects()
    {
        ShowSeconds((int)cooldown);
    }

    /// <summary>"03:30" for 210 s; hours are dropped, a power never runs or cools that long.</summary>
    private void ShowSeconds(int seconds)
    {
        // Asked every fixed step; the text changes once a second, and only then is it written.
        var label = timerLabel;
        if (seconds == shownSeconds && label.version == shownVersion)
        {
            return;
        }
        label.SetText(CultureInfo.InvariantCulture, $"{seconds / 60 % 60:00}:{seconds % 60:00}");
        shownSeconds = seconds;
        shownVersion = label.version;
    }

    /// <summary>
    /// Starts or ends a run, the power's effect with it. A stop given no cooldown keeps the one
    /// in place; a run given no length runs in full.
    /// </summary>
    protected void Switch(bool _isActive, float _duration, float _cooldown)
    {
        BeforeSwitch();
        if (_isActive)
        {
            isActive = true;
            powerButton.interactable = false;
            runLeft = _duration > 0f ? _duration : runLength;
            cooldown = cooldownMax;
            timerLabel.enabled = true;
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
        SwitchEffect(_isActive);
    }

    /// <summary>Whatever the power does to the game while it runs, on or off.</summary>
    protected abstract void SwitchEffect(bool on);

    /// <summary>Before either half of <see cref="Switch"/>: what the power's look needs put back first.</summary>
    protected virtual void BeforeSwitch()
    {
    }

    /// <summary>The power's own fixed numbers, for a fresh start or a saved state (whose level is already in place).</summary>
    protected virtual void SetEffectConstants()
    {
        runLength = kind.runSeconds;
    }

    private void SetConstants()
    {
        cooldownMax = cooldownSeconds;
        SetEffectConstants();
    }
}
