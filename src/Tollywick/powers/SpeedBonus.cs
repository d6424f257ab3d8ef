using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The speed-bonus power: for a run of 20 s every unit's clock runs at least twice as fast, so
/// the ruffkins hit the enemy more often; each level adds a little more speed.
/// </summary>
public sealed class SpeedBonus : TimedPower
{
    public Button speedBonusButton;
    public Image speedBonusFilledBar;
    public Label speedBonusCooldownText;
    /// <summary>The scene's SpeedBonus power, in the scene whose code is running on this thread.</summary>
    public static SpeedBonus instance => Scene.InScope<SpeedBonus>();
    public int speedBonusPowerBase;
    public int speedBonusPower;
    public float durationMax;
    public float duration;

    public override Button powerButton => speedBonusButton;

    public override float runLeft { get => duration; protected set => duration = value; }

    protected override Image filledBar => speedBonusFilledBar;

    protected override Label timerLabel => speedBonusCooldownText;

    protected override float runLength => durationMax;

    public void Activation(bool _isActive, float _duration = 0, float _cooldown = 0) => Switch(_isActive, _duration, _cooldown);

    /// <summary>How much faster, in percent, the units run in a run started now.</summary>
    public float ActiveSpeedBonus() => speedBonusPowerBase + speedBonusPower * level;

    /// <summary>Every unit, locked ones too, so a unit bought during the run hurries at once.</summary>
    public void SetSpeedBonus(bool _isActive)
    {
        var factor = _isActive ? ActiveSpeedBonus() / 100f + 1f : 1f;
        var units = GameManager.instance.buildList;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].ChangeTimeScale(factor);
        }
    }

    public void SetCooldownState(bool _isActive)
    {
        cooldownIsActive = _isActive;
    }

    protected override void SwitchEffect(bool on) => SetSpeedBonus(on);

    protected override void SetEffectConstants()
    {
        durationMax = 20f;
        speedBonusPowerBase = 100;
    }

    protected override void ShowEffect() => incomeText.SetText($"{ActiveSpeedBonus()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+%{speedBonusPower}");
}
