using System.Globalization;

namespace Tollywick;

/// <summary>The speed-bonus power's row in the power-ups tab: its price, labels and buy.</summary>
public sealed partial class SpeedBonus
{
    private readonly CachedNumberText upgradeLabel = new("UPGRADE\n+%");
    private readonly CachedNumberText lockedLabel = new(TimedPowerRow.lockedFront);

    public float UpgradeCost() => TimedPowerRow.Price(this);

    /// <summary>How much faster, in percent, the units run in a run started now.</summary>
    public float ActiveSpeedBonus() => speedBonusPowerBase + speedBonusPower * level;

    public void SetUpgradeCost() => TimedPowerRow.SetUpgradeCost(this);

    public void CheckUpgradeButtonState() => TimedPowerRow.CheckUpgradeButtonState(this);

    public void Upgrade() => TimedPowerRow.Upgrade(this);

    string ITimedPower.EffectText() => ActiveSpeedBonus().ToString(CultureInfo.CurrentCulture);

    string ITimedPower.UpgradeText() => upgradeLabel.For(speedBonusPower);
}
