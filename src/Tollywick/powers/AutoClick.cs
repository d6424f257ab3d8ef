using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The automatic-taps power: for a run of 20 s a little figure pulses over the enemy and taps
/// on the player's behalf, a few times a second more with every level; then it cools down.
/// </summary>
public sealed partial class AutoClick : Component, ITimedPower
{
    public int unlockCondition;
    public int maxLevel;
    public Button autoClickButton;
    public Image autoClickFilledBar;
    public Label autoClickCooldownText;
    public GameObject lockedText;
    public GameObject referanceObject;
    public static AutoClick instance;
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
    public int clickPerSecondBase;
    public int clickPerSecond;
    public bool cooldownIsActive;
    private float cooldownMax;
    public float cooldown;
    public float durationMax;
    public float duration;
    private Vector3 referanceObjectSize;
    private int remaningClickCount;
    private Tween bounceTween;
    private bool dataFlag;
    private string timerText;

    private bool figureMeasured;
    private int timerSeconds;
    private GameManager gameManager;

    /// <summary>The figure is pulsing: automatic taps are landing.</summary>
    public bool isPulsing => bounceTween != null && bounceTween.IsActive();

    private const float pulseSeconds = 0.1f;
    private static readonly Vector3 pulseBy = new(-0.2f, -0.2f, 0f);

    protected override void Awake()
    {
        instance = this;
        MeasureFigure();
        // The saved game may have resumed a run before this object's turn came: keep its figure.
        if (!isActive)
        {
            referanceObject.SetActive(false);
        }
    }

    /// <summary>The figure's own size, taken once, before anything has pulsed it.</summary>
    private void MeasureFigure()
    {
        if (!figureMeasured)
        {
            figureMeasured = true;
            referanceObjectSize = referanceObject.transform.localScale;
        }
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
        // Whichever way we switch, the figure starts from its own size, not from mid-pulse.
        MeasureFigure();
        tweens.Kill(referanceObject.transform);
        referanceObject.transform.localScale = referanceObjectSize;
        TimedPowerSteps.Switch(this, _isActive, _duration, _cooldown);
        if (_isActive)
        {
            StartTapping();
        }
        else
        {
            referanceObject.SetActive(false);
        }
    }

    public void PowerUpButtonClick() => Activation(true);

    public void SetTimerObjects() => TimedPowerSteps.SetTimerObjects(this);

    public void SetCooldownObjects() => TimedPowerSteps.SetCooldownObjects(this);

    public string GetSeconds(int seconds) => PowerTimerText.MinutesSeconds(seconds, ref timerText, ref timerSeconds);

    public void Click() => Hub().CloneClick();

    public void ClickWithInvoke()
    {
        if (remaningClickCount <= 0)
        {
            CancelInvoke(nameof(ClickWithInvoke));
            return;
        }
        Click();
        remaningClickCount--;
    }

    private void StartTapping()
    {
        bounceTween = tweens.Scale(referanceObject.transform, pulseBy, pulseSeconds)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        referanceObject.SetActive(true);
        var rate = clickPerSecondBase + clickPerSecond * level;
        // Whole seconds only: a run resumed with 0.9 s left taps no more.
        remaningClickCount = rate * (int)duration;
        InvokeRepeating(nameof(ClickWithInvoke), 0f, 1f / rate);
    }

    void ITimedPower.SetConstants()
    {
        clickPerSecondBase = 6;
        cooldownMax = 210f;
        durationMax = 20f;
    }

    // The saved game may bring the power back before the hub has registered itself, so it is found where it lives.
    private GameManager Hub() => gameManager ??= scene.mainCamera.gameObject.GetComponent<GameManager>();
}
