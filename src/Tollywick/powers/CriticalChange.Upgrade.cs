using System.Globalization;

namespace Tollywick;

/// <summary>The critical-chance power's row in the power-ups tab: its price, labels and buy.</summary>
public sealed partial class CriticalChange
{
    private readonly CachedNumberText upgradeLabel = new("UPGRADE\n+ %");
    private readonly CachedNumberText lockedLabel = new(TimedPowerRow.lockedFront);

    public float UpgradeCost() => TimedPowerRow.Price(this);

    /// <summary>The critical chance, in percent, of a run started now.</summary>
    public float ActiveCriticalChange() => criticalBase + criticalChange * level;

    public void SetUpgradeCost() => TimedPowerRow.SetUpgradeCost(this);

    public void CheckUpgradeButtonState() => TimedPowerRow.CheckUpgradeButtonState(this);

    public void Upgrade() => TimedPowerRow.Upgrade(this);

    string ITimedPower.EffectText() => "%" + ActiveCriticalChange().ToString(CultureInfo.CurrentCulture);

    string ITimedPower.UpgradeText() => upgradeLabel.For(criticalChange);
}
