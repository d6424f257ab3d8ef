namespace Tollywick;

/// <summary>Coins and gems, and the refreshes every change of them sets off.</summary>
public sealed partial class GameManager
{
    public void AddExtraCoin(float value)
    {
        totalCoin += value;
        income.Add(value);
        SetTotalCoin();
        CheckAllButtons();
        CheckTabControllers();
        PowerUpController.instance.CheckBuildList();
    }

    public void AddExtraGem(int value)
    {
        gemCount = SaturatingMath.Add(gemCount, value);
        SetTotalGem();
        // Gems are precious: they are stored the moment they change, not only with the saved game.
        PlayerPrefs.SetInt("GemCount", gemCount);
        CheckExtraPowerUpButtons();
    }

    public void SetTotalCoin()
    {
        totalCoinText.SetText($"{NumberOperations.Rounded(totalCoin)}");
    }

    public void SetTotalGem()
    {
        var shown = NumberOperations.Rounded(gemCount);
        totalGemText.SetText($"{shown}");
        gemPanelSubText.SetText($"{shown}");
    }

    public void SetInitialData(float _totalCoin, float _totalGem, int _enemyLevel, int _clickerLevel)
    {
        totalCoin = _totalCoin;
        level = _enemyLevel;
        levelEnemy = _enemyLevel;
        dataFlag = true;
        gemCount = SaturatingMath.ToInt(_totalGem);
        clickLevel = _clickerLevel;
        SetTotalCoin();
        SetTotalGem();
    }

    /// <summary>The clicker's button first, then every unit's in display order, then the timed powers'.</summary>
    public void CheckAllButtons()
    {
        CheckUpgradeButtonState();
        for (var i = 0; i < buildList.Count; i++)
        {
            buildList[i].CheckUpgradeButtonState();
        }
        CheckPowerUpButtons();
    }

    /// <summary>The timed powers' buy buttons.</summary>
    public void CheckPowerUpButtons()
    {
        foreach (var power in timedPowers)
        {
            power.CheckUpgradeButtonState();
        }
    }

    /// <summary>The gem boosts' buttons.</summary>
    public void CheckExtraPowerUpButtons()
    {
        ExtraCoinPower.instance.CheckPowerUpButtonState();
        CooldownPower.instance.CheckPowerUpButtonState();
        MultiplePower.instance.CheckPowerUpButtonState();
    }

    /// <summary>The two tab badges, the units' first: its check also moves the tutorial on.</summary>
    public void CheckTabControllers()
    {
        tabControllerUnits.CheckNewBadge();
        tabControllerPowerUps.CheckNewBadge();
    }
}
