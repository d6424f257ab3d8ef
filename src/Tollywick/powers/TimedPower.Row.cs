using System.Globalization;

namespace Tollywick;

/// <summary>A timed power's row in the power-ups tab: its price, its labels and its buy.</summary>
public abstract partial class TimedPower
{
    /// <summary>After the unlock every level costs twice the one before.</summary>
    public const float priceGrowthPerLevel = 2f;

    public const string unlockText = "UNLOCK";
    public const string maxText = "Max";
    public const string noPriceText = "-";

    private readonly CachedNumberText lockedLabel = new("UNLOCKED\nat level ");

    /// <summary>The text of the unlock's report, or null for a power whose unlock is not reported.</summary>
    protected virtual string unlockReport => null;

    /// <summary>The unlock costs the base; the levels after it grow from there.</summary>
    public float UpgradeCost() => isUnlocked ? MathF.Floor(MathF.Pow(priceGrowthPerLevel, level) * baseCost) : baseCost;

    public void SetUpgradeCost()
    {
        levelText.text = level.ToString(CultureInfo.CurrentCulture);
        upgradeValueText.text = NumberOperations.roundNumber(UpgradeCost());
        incomeText.text = EffectText();
        incomePlusText.text = PlusText();
    }

    public void CheckUpgradeButtonState()
    {
        if (level >= maxLevel)
        {
            incomePlusText.text = maxText;
            upgradeButton.interactable = false;
            upgradeValueText.text = noPriceText;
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
        readyToUnlock = incomePlusText.text == unlockText;
    }

    /// <summary>Buys the unlock or the next level when the coins are there; the button keeps out the rest.</summary>
    public virtual void Upgrade()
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
            powerButton.interactable = true;
            if (unlockReport != null)
            {
                EventManager.instance?.SendCharacterBuyLog(unlockReport);
            }
        }
        hub.AddExtraCoin(-price);
        SetUpgradeCost();
        hub.SetTotalCoin();
        CheckUpgradeButtonState();
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.Buy, 1f);
    }

    /// <summary>What <see cref="incomeText"/> shows for the current level.</summary>
    protected abstract string EffectText();

    /// <summary>What the next level adds, as <see cref="incomePlusText"/> shows it on an unlocked power.</summary>
    protected abstract string UpgradeText();

    private string PlusText()
    {
        if (Hub().clickLevel < unlockCondition)
        {
            return lockedLabel.For(unlockCondition);
        }
        return isUnlocked ? UpgradeText() : unlockText;
    }
}
