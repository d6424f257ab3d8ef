namespace Tollywick;

/// <summary>A timed power's row in the power-ups tab: its price, its labels and its buy.</summary>
public abstract partial class TimedPower
{
    /// <summary>After the unlock every level costs twice the one before.</summary>
    public const float priceGrowthPerLevel = 2f;

    private const string unlockText = "UNLOCK";
    private const string maxText = "Max";
    private const string noPriceText = "-";

    /// <summary>The text of the unlock's report, or null for a power whose unlock is not reported.</summary>
    protected virtual string? unlockReport => null;

    /// <summary>The unlock costs the base; the levels after it grow from there.</summary>
    public float UpgradeCost() => isUnlocked ? buyable.LevelPrice(priceGrowthPerLevel) : baseCost;

    public void SetUpgradeCost()
    {
        buyable.ShowLevelAndPrice(UpgradeCost());
        ShowEffect();
        ShowPlusText();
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
        ShowPlusText();
        var hub = GameManager.instance;
        buyable.CheckButton(hub.totalCoin, UpgradeCost(), open: hub.clickLevel >= unlockCondition, locked: !isUnlocked);
    }

    /// <summary>Buys the unlock or the next level when the coins are there; the button keeps out the rest.</summary>
    public virtual void Upgrade()
    {
        if (buyable.Buy(UpgradeCost(), Raise, SetUpgradeCost))
        {
            CheckUpgradeButtonState();
        }
    }

    private void Raise()
    {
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
    }

    /// <summary>Writes into <see cref="incomeText"/> what the power does at the current level.</summary>
    protected abstract void ShowEffect();

    /// <summary>Writes into <see cref="incomePlusText"/> what the next level adds, for an unlocked power.</summary>
    protected abstract void ShowUpgrade();

    private void ShowPlusText()
    {
        if (GameManager.instance.clickLevel < unlockCondition)
        {
            incomePlusText.SetText($"UNLOCKED\nat level {unlockCondition}");
        }
        else if (isUnlocked)
        {
            ShowUpgrade();
        }
        else
        {
            incomePlusText.text = unlockText;
        }
    }
}
