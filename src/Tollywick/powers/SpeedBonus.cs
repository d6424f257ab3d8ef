using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The speed-bonus power: for a run of 20 s every unit's clock runs at least twice as fast, so
/// the ruffkins hit the enemy more often; each level adds a little more speed.
/// </summary>
public sealed class SpeedBonus : TimedPower
{
    public Button speedBonusButton => powerButton;
    public Image speedBonusFilledBar => filledBar;
    public Label speedBonusCooldownText => timerLabel;
    /// <summary>The scene's SpeedBonus power, in the scene whose code is running on this thread.</summary>
    public static SpeedBonus instance => InScope.Required<SpeedBonus>();
    public int speedBonusPowerBase => (int)baseValue;
    public int speedBonusPower => (int)stepValue;
    public float durationMax => runLength;
    public float duration => runLeft;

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

    protected override void ShowEffect() => incomeText.SetText($"{ActiveSpeedBonus()}");

    protected override void ShowUpgrade() => incomePlusText.SetText($"UPGRADE\n+%{speedBonusPower}");
}
