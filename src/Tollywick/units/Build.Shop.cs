using System.Globalization;

namespace Tollywick;

/// <summary>A unit's price, income and row: the unlock, every later level and what its row shows.</summary>
public sealed partial class Build
{
    /// <summary>Income per hit: every bought level's step, each floored by itself, summed.</summary>
    public void SetPower()
    {
        incomeTotal = LevelSchedule.Total(incomeRate, level);
    }

    /// <summary>The price of the next buy: the unlock while locked, else the next level.</summary>
    public float UpgradeCost()
    {
        if (isUnlocked)
        {
            return buyable.LevelPrice(Buyable.growthPerLevel);
        }
        if (unitID == starterUnitID && level == 0)
        {
            return 1f;
        }
        return baseCost;
    }

    /// <summary>What the next buy adds; for a locked unit, the income of its first level.</summary>
    public int NextIncome() => LevelSchedule.Step(incomeRate, level);

    public void SetUpgradeCost()
    {
        buyable.ShowLevelAndPrice(UpgradeCost());
        incomePlusText.text = (isUnlocked ? "UPGRADE\n+" : "UNLOCK\n+") + NumberOperations.roundNumber(NextIncome()) + "/sec";
        lockedImage.SetActive(!isUnlocked);
        // The row shows the unit's own income: neither the multiplier nor the speed bonus enters it.
        incomeText.text = NumberOperations.roundNumber(incomeTotal) + "/sec";
    }

    public void CheckUpgradeButtonState() =>
        buyable.CheckButton(GameManager.instance.totalCoin, UpgradeCost(), open: true, locked: level == 0 && !isUnlocked);

    /// <summary>The row's button: the unlock, or one more level.</summary>
    public void Upgrade()
    {
        // Priced before anything changes: the player pays what the button showed.
        if (buyable.Buy(UpgradeCost(), RaiseUnit, SetUpgradeCost))
        {
            // Any buy here is what the first-run tutorial leads to, so it ends the tutorial.
            TutorialSystem.CheckTutorialState?.Invoke(TutorialSystem.TutorialStep.Completed);
        }
    }

    private void RaiseUnit()
    {
        if (!isUnlocked)
        {
            Activate();
            EventManager.instance?.SendCharacterBuyLog("Char" + unitID.ToString(CultureInfo.InvariantCulture));
        }
        level++;
        SetPower();
    }
}
