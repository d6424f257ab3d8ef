using System.Globalization;

namespace Tollywick;

/// <summary>The coin-rain power's row in the power-ups tab: its price, labels and buy.</summary>
public sealed partial class CoinRain
{
    private readonly CachedNumberText upgradeLabel = new("UPGRADE\n+", " sec");
    private readonly CachedNumberText lockedLabel = new(TimedPowerRow.lockedFront);

    public float UpgradeCost() => TimedPowerRow.Price(this);

    /// <summary>Seconds of a run started now.</summary>
    public float ActiveDuration() => durationBase + durationValue * level;

    public void SetUpgradeCost() => TimedPowerRow.SetUpgradeCost(this);

    public void CheckUpgradeButtonState() => TimedPowerRow.CheckUpgradeButtonState(this);

    public void Upgrade()
    {
        TimedPowerRow.Upgrade(this);
        // A longer run counts at once, even for the run under way: its bar drops back.
        durationMax = durationBase + durationValue * level;
    }

    string ITimedPower.EffectText() => ((int)ActiveDuration()).ToString(CultureInfo.CurrentCulture);

    string ITimedPower.UpgradeText() => upgradeLabel.For(durationValue);
}
