using System.Globalization;

namespace Tollywick;

/// <summary>The automatic-taps power's row in the power-ups tab: its price, labels and buy.</summary>
public sealed partial class AutoClick
{
    private readonly CachedNumberText upgradeLabel = new("UPGRADE\n+", " CLICK");
    private readonly CachedNumberText lockedLabel = new(TimedPowerRow.lockedFront);

    public float UpgradeCost() => TimedPowerRow.Price(this);

    /// <summary>Automatic taps per second of a run started now.</summary>
    public float ActiveClickPerSecondCount() => clickPerSecondBase + clickPerSecond * level;

    public void SetUpgradeCost() => TimedPowerRow.SetUpgradeCost(this);

    public void CheckUpgradeButtonState() => TimedPowerRow.CheckUpgradeButtonState(this);

    public void Upgrade() => TimedPowerRow.Upgrade(this);

    string ITimedPower.EffectText() => ActiveClickPerSecondCount().ToString(CultureInfo.CurrentCulture);

    string ITimedPower.UpgradeText() => upgradeLabel.For(clickPerSecond);
}
