using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The critical-chance power: for a run of 30 s the chance that a tap, the player's or an
/// automatic one, deals double damage is raised far above the usual 3 %.
/// </summary>
public sealed class CriticalChange : TimedPower
{
    public Button criticalChangeButton => powerButton;
    public Image criticalChangeFilledBar => filledBar;
    public Label criticalChangeCooldownText => timerLabel;
    /// <summary>The scene's CriticalChange power, in the scene whose code is running on this thread.</summary>
    public static CriticalChange instance => InScope.Required<CriticalChange>();
    public float criticalBase => baseValue;
    public float criticalChange { get => stepValue; set => stepValue = value; }
    public float powerUpTimer => runLeft;

    protected override string unlockReport => "Critical Chance";

    /// <summary>Starts or ends a run. The cooldown to resume is already in place when this is called.</summary>
    public void SetCriticalChangeState(bool _isActive, float fixedDuration = 0, float fixedCooldown = 0) =>
        Switch(_isActive, fixedDuration, 0f);

    /// <summary>The critical chance, in percent, of a run started now.</summary>
    public float ActiveCriticalChange() => criticalBase + criticalChange * level;

    protected override void SwitchEffect(bool on) => GameManager.instance.SetCriticalChange(on);

    protected override void ShowEffect() => incomeText.SetText($"%{ActiveCriticalChange()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+ %{criticalChange}");
}
