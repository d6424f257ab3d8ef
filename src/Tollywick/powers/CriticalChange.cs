using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The critical-chance power: for a run of 30 s the chance that a tap, the player's or an
/// automatic one, deals double damage is raised far above the usual 3 %.
/// </summary>
public sealed class CriticalChange : TimedPower
{
    public Button criticalChangeButton;
    public Image criticalChangeFilledBar;
    public Label criticalChangeCooldownText;
    public static CriticalChange instance;
    public float criticalBase;
    public float criticalChange;
    private float powerUpTimerMax;
    public float powerUpTimer;

    public override Button powerButton => criticalChangeButton;

    public override float runLeft { get => powerUpTimer; protected set => powerUpTimer = value; }

    protected override Image filledBar => criticalChangeFilledBar;

    protected override Label timerLabel => criticalChangeCooldownText;

    protected override float runLength => powerUpTimerMax;

    protected override string unlockReport => "Critical Chance";

    protected override void Awake()
    {
        instance = this;
    }

    /// <summary>A saved power comes back unlocked: mid-run, cooling down, or ready.</summary>
    public override void SetInitialData(int _level, float _duration, float _cooldown)
    {
        // The saved game may come before this object's creation step, and the hub reads a run's
        // chance from the live instance.
        instance = this;
        base.SetInitialData(_level, _duration, _cooldown);
    }

    /// <summary>Starts or ends a run. The cooldown to resume is already in place when this is called.</summary>
    public void SetCriticalChangeState(bool _isActive, float fixedDuration = 0, float fixedCooldown = 0) =>
        Switch(_isActive, fixedDuration, 0f);

    /// <summary>The critical chance, in percent, of a run started now.</summary>
    public float ActiveCriticalChange() => criticalBase + criticalChange * level;

    protected override void SwitchEffect(bool on) => Hub().SetCriticalChange(on);

    // A run resumed before the hub's own creation step had its raised chance set back to the
    // usual one there; the run is still on, so its chance comes back before it is drawn.
    protected override void BeforeFirstFrame()
    {
        if (isActive)
        {
            Hub().SetCriticalChange(true);
        }
    }

    protected override void SetEffectConstants()
    {
        powerUpTimerMax = 30f;
        criticalBase = 18f;
    }

    protected override void ShowEffect() => incomeText.SetText($"%{ActiveCriticalChange()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+ %{criticalChange}");
}
