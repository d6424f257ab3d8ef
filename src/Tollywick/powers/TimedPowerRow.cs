/*
 * Prices a timed power's row, fills its labels, and handles its unlock and level purchases.
 * Upgrade takes the coins and then calls SetUpgradeCost and CheckUpgradeButtonState in that order,
 * so the check has the last word on the labels. All state lives in the power and its hub; nothing
 * is kept here.
 */
using System.Globalization;

namespace Tollywick;

/// <summary>The price, labels and buy of the four timed powers' rows in the power-ups tab.</summary>
internal static class TimedPowerRow
{
    public const string lockedFront = "UNLOCKED\nat level ";
    public const string unlockText = "UNLOCK";
    public const string maxText = "Max";
    public const string noPriceText = "-";

    /// <summary>After the unlock every level costs twice the one before.</summary>
    public const float priceGrowthPerLevel = 2f;

    /// <summary>The unlock costs the base; the levels after it grow from there.</summary>
    public static float Price(bool isUnlocked, int level, int baseCost) =>
        isUnlocked ? MathF.Floor(MathF.Pow(priceGrowthPerLevel, level) * baseCost) : baseCost;

    /// <summary>
    /// With a base of 8000 the unlock costs 8000, then leaving level 1 costs 2 x 8000 = 16000 and
    /// leaving level 2 costs 32000.
    /// </summary>
    public static float Price(ITimedPower power) => Price(power.isUnlocked, power.level, power.baseCost);

    public static void SetUpgradeCost(ITimedPower power)
    {
        power.levelText.text = power.level.ToString(CultureInfo.CurrentCulture);
        power.upgradeValueText.text = NumberOperations.roundNumber(Price(power));
        power.incomeText.text = power.EffectText();
        power.incomePlusText.text = PlusText(power);
    }

    /// <summary>
    /// At the top level this replaces the price and plus text that SetUpgradeCost writes, so it has
    /// to run after it.
    /// </summary>
    public static void CheckUpgradeButtonState(ITimedPower power)
    {
        if (power.level >= power.maxLevel)
        {
            power.incomePlusText.text = maxText;
            power.upgradeButton.interactable = false;
            power.upgradeValueText.text = noPriceText;
            return;
        }
        power.incomePlusText.text = PlusText(power);
        var hub = power.hub;
        if (hub.totalCoin < Price(power))
        {
            power.upgradeButton.interactable = false;
            power.readyToUnlock = false;
            return;
        }
        if (hub.clickLevel < power.unlockCondition)
        {
            return;
        }
        power.upgradeButton.interactable = true;
        // Compares the label PlusText has just set, so this is true only for a power still locked
        // but affordable and within reach of the clicker level.
        power.readyToUnlock = power.incomePlusText.text == unlockText;
    }

    /// <summary>Buys the unlock or the next level when the coins are there; the button keeps out the rest.</summary>
    public static void Upgrade(ITimedPower power)
    {
        var hub = power.hub;
        if (hub.totalCoin < Price(power))
        {
            return;
        }
        power.readyToUnlock = false;
        // Taken before the level or the unlock changes, since either one makes Price return the
        // next step's cost.
        var price = Price(power);
        if (power.isUnlocked)
        {
            power.level++;
        }
        else
        {
            power.Activate();
            power.powerButton.interactable = true;
            if (power.unlockReport != null)
            {
                EventManager.instance?.SendCharacterBuyLog(power.unlockReport);
            }
        }
        hub.AddExtraCoin(-price);
        SetUpgradeCost(power);
        hub.SetTotalCoin();
        CheckUpgradeButtonState(power);
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.Buy, 1f);
    }

    private static string PlusText(ITimedPower power)
    {
        // The clicker level is tested first, so below the condition even an unlocked power shows
        // the locked text.
        if (power.hub.clickLevel < power.unlockCondition)
        {
            return power.LockedText();
        }
        return power.isUnlocked ? power.UpgradeText() : unlockText;
    }
}
