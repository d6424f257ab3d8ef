using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>What the scripted player and the samples read off the scene beyond the hub.</summary>
public static class GameProgress
{
    /// <summary>A lost boss is fought again after this much farming, or at once when the player can clearly win.</summary>
    private const float farmSecondsBeforeBossRetry = 45f;

    private static float frozenSince = -1f;

    public static int UnlockedUnits(GameScene game)
    {
        var n = 0;
        foreach (var unit in game.builds)
        {
            n += unit.isUnlocked ? 1 : 0;
        }
        return n;
    }

    /// <summary>Each unit hits once a second of its own clock.</summary>
    public static float UnitIncomePerSecond(GameScene game)
    {
        var sum = 0f;
        foreach (var unit in game.builds)
        {
            if (unit.isActive)
            {
                sum += unit.incomeTotal * unit.powerUpScaler * unit.timeScale;
            }
        }
        return sum;
    }

    /// <summary>Adds the units' and the powers' buy buttons.</summary>
    public static void AddBuyables(GameScene game, List<Buyable> list)
    {
        foreach (var unit in game.builds)
        {
            list.Add(new Buyable("unit " + unit.unitID, unit.upgradeButton, unit.UpgradeCost));
        }
        list.Add(new Buyable("auto click", game.autoClick.upgradeButton, game.autoClick.UpgradeCost));
        list.Add(new Buyable("coin rain", game.coinRain.upgradeButton, game.coinRain.UpgradeCost));
        list.Add(new Buyable("critical chance", game.criticalChange.upgradeButton, game.criticalChange.UpgradeCost));
    }

    /// <summary>Notes the first time each unit and each power is unlocked.</summary>
    public static void ObserveUnlocks(GameScene game, Milestones milestones, float now)
    {
        foreach (var unit in game.builds)
        {
            if (unit.isUnlocked)
            {
                milestones.Note("unit " + unit.unitID, now);
            }
        }
        if (game.autoClick.isUnlocked)
        {
            milestones.Note("power auto click", now);
        }
        if (game.coinRain.isUnlocked)
        {
            milestones.Note("power coin rain", now);
        }
        if (game.criticalChange.isUnlocked)
        {
            milestones.Note("power critical chance", now);
        }
    }

    /// <summary>A button the player presses whenever it is lit: a ready power, a coin heap, or the way back to a lost boss.</summary>
    public static Button PressableExtra(GameScene game, float now)
    {
        if (Lit(game.autoClick.autoClickButton))
        {
            return game.autoClick.autoClickButton;
        }
        if (Lit(game.coinRain.coinRainButton))
        {
            return game.coinRain.coinRainButton;
        }
        if (Lit(game.criticalChange.criticalChangeButton))
        {
            return game.criticalChange.criticalChangeButton;
        }
        if (Lit(game.extraCoinPower.powerUpButton))
        {
            return game.extraCoinPower.powerUpButton;
        }
        return BossRetry(game, now);
    }

    private static Button BossRetry(GameScene game, float now)
    {
        if (!game.gameManager.freezeMode)
        {
            frozenSince = -1f;
            return null;
        }
        if (frozenSince < 0f || frozenSince > now)
        {
            frozenSince = now;
        }
        var retry = game.levelController.bossFightButton;
        return now - frozenSince >= farmSecondsBeforeBossRetry && Lit(retry) ? retry : null;
    }

    private static bool Lit(Button button) => button.interactable && button.gameObject.activeInHierarchy;
}
