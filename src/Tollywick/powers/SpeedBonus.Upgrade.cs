using System.Globalization;

namespace Tollywick;

/// <summary>The speed-bonus power's row in the power-ups tab: its price, labels and buy.</summary>
public sealed partial class SpeedBonus
{
    private readonly CachedNumberText upgradeLabel = new("UPGRADE\n+%");
    private readonly CachedNumberText lockedLabel = new(TimedPowerRow.lockedFront);

    public float UpgradeCost() => TimedPowerRow.Price(isUnlocked, level, baseCost);

    /// <summary>How much faster, in percent, the units run in a run started now.</summary>
    public float ActiveSpeedBonus() => speedBonusPowerBase + speedBonusPower * level;

    public void SetUpgradeCost()
    {
        levelText.text = level.ToString(CultureInfo.CurrentCulture);
        upgradeValueText.text = NumberOperations.roundNumber(UpgradeCost());
        incomeText.text = ActiveSpeedBonus().ToString(CultureInfo.CurrentCulture);
        incomePlusText.text = PlusText();
    }

    public void CheckUpgradeButtonState()
    {
        if (level >= maxLevel)
        {
            incomePlusText.text = TimedPowerRow.maxText;
            upgradeButton.interactable = false;
            upgradeValueText.text = TimedPowerRow.noPriceText;
            return;
        }
        incomePlusText.text = PlusText();
        var hub = Hub();
        if (hub.totalCoin < UpgradeCost())
        {
            upgradeButton.interactable = false;
            readyToUnlock = false;
            return;
        }
        if (hub.clickLevel < unlockCondition)
        {
            return;
        }
        upgradeButton.interactable = true;
        readyToUnlock = incomePlusText.text == TimedPowerRow.unlockText;
    }

    public void Upgrade()
    {
        var hub = Hub();
        if (hub.totalCoin < UpgradeCost())
        {
            return;
        }
        readyToUnlock = false;
        var price = UpgradeCost();
        if (isUnlocked)
        {
            level++;
        }
        else
        {
            Activate();
            speedBonusButton.interactable = true;
        }
        hub.AddExtraCoin(-price);
        SetUpgradeCost();
        hub.SetTotalCoin();
        CheckUpgradeButtonState();
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.Buy, 1f);
    }

    private string PlusText()
    {
        if (Hub().clickLevel < unlockCondition)
        {
            return lockedLabel.For(unlockCondition);
        }
        return isUnlocked ? upgradeLabel.For(speedBonusPower) : TimedPowerRow.unlockText;
    }
}
