/*
 * Maps the shared timed-power contract onto this power's own fields, so code such as TimedPowerRow
 * can work on it without knowing its type. The implementations are explicit and need an
 * ITimedPower reference. Setters write straight through, leaving no second copy to keep in step.
 */
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The automatic-taps power as the shared run and row steps see it.</summary>
public sealed partial class AutoClick
{
    int ITimedPower.unlockCondition => unlockCondition;
    int ITimedPower.maxLevel => maxLevel;
    Button ITimedPower.powerButton => autoClickButton;
    Image ITimedPower.filledBar => autoClickFilledBar;
    Label ITimedPower.timerLabel => autoClickCooldownText;
    GameObject ITimedPower.lockedText => lockedText;
    bool ITimedPower.isUnlocked { get => isUnlocked; set => isUnlocked = value; }
    bool ITimedPower.isActive { get => isActive; set => isActive = value; }
    bool ITimedPower.readyToUnlock { get => readyToUnlock; set => readyToUnlock = value; }
    Button ITimedPower.upgradeButton => upgradeButton;
    int ITimedPower.baseCost => baseCost;
    int ITimedPower.level { get => level; set => level = value; }
    Label ITimedPower.levelText => levelText;
    Label ITimedPower.upgradeValueText => upgradeValueText;
    Label ITimedPower.incomeText => incomeText;
    Label ITimedPower.incomePlusText => incomePlusText;
    bool ITimedPower.cooldownIsActive { get => cooldownIsActive; set => cooldownIsActive = value; }
    float ITimedPower.cooldownMax => cooldownMax;
    float ITimedPower.cooldown { get => cooldown; set => cooldown = value; }
    float ITimedPower.runLength => durationMax;
    /// <summary>
    /// StartTapping sizes its tap count from this field in whole seconds: 6 taps a second over 20 s
    /// gives 120, over 0.9 s none.
    /// </summary>
    float ITimedPower.runLeft { get => duration; set => duration = value; }
    bool ITimedPower.dataFlag { get => dataFlag; set => dataFlag = value; }
    GameManager ITimedPower.hub => Hub();
    /// <summary>
    /// Callers must accept null here; CriticalChange supplies a name instead.
    /// </summary>
    string ITimedPower.unlockReport => null;

    /// <summary>
    /// Setting isActive alone would neither show the figure nor schedule its taps.
    /// </summary>
    void ITimedPower.Switch(bool on, float runSeconds, float cooldownSeconds) => Activation(on, runSeconds, cooldownSeconds);
    /// <summary>
    /// Cached text, rebuilt only when unlockCondition changes.
    /// </summary>
    string ITimedPower.LockedText() => lockedLabel.For(unlockCondition);
}
