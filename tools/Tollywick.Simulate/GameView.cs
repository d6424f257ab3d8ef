using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>What the scripted player and the samples read off the scene beyond the hub.</summary>
public sealed class GameView
{
    /// <summary>A lost boss is fought again after this much farming.</summary>
    private const float farmSecondsBeforeBossRetry = 45f;

    private readonly GameScene game;
    /// <summary>Each timed power under the name the samples and milestones give it.</summary>
    private readonly (string name, TimedPower power)[] powers;
    private readonly Button[] gemBoosts;
    private readonly Button offerClose;
    private float frozenSince = -1f;

    public GameView(GameScene game)
    {
        this.game = game;
        powers =
        [
            ("auto click", game.autoClick),
            ("coin rain", game.coinRain),
            ("critical chance", game.criticalChange),
            ("speed bonus", game.speedBonus),
        ];
        // The income doubling first: it pays for itself; the coin heap with what is left.
        gemBoosts = new[] { game.multiplePower.powerUpButton, game.extraCoinPower.powerUpButton };
        offerClose = game.offerPanel.transform.Find("OfferCloseButton")?.gameObject.GetComponent<Button>()
            ?? throw new InvalidOperationException("The offer panel has no close button.");
    }

    public int UnlockedUnits()
    {
        var n = 0;
        foreach (var unit in game.builds)
        {
            n += unit.isUnlocked ? 1 : 0;
        }
        return n;
    }

    /// <summary>Each unit hits once a second of its own clock.</summary>
    public float UnitIncomePerSecond()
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

    /// <summary>The clicker, every unit and every power's upgrade, each with its price.</summary>
    public List<Buyable> Buyables()
    {
        var hub = game.gameManager;
        var list = new List<Buyable> { new("clicker", hub.upgradeButton, () => hub.UpgradeCost()) };
        foreach (var unit in game.builds)
        {
            list.Add(new Buyable("unit " + unit.unitID, unit.upgradeButton, unit.UpgradeCost));
        }
        foreach (var (name, power) in powers)
        {
            list.Add(new Buyable(name, power.upgradeButton, power.UpgradeCost));
        }
        return list;
    }

    /// <summary>Notes the first time each unit and each power is unlocked.</summary>
    public void ObserveUnlocks(Milestones milestones, float now)
    {
        foreach (var unit in game.builds)
        {
            if (unit.isUnlocked)
            {
                milestones.Note("unit " + unit.unitID, now);
            }
        }
        foreach (var (name, power) in powers)
        {
            if (power.isUnlocked)
            {
                milestones.Note("power " + name, now);
            }
        }
    }

    /// <summary>
    /// A button the player presses whenever it is lit: the close of a video offer (the card
    /// covers the play field, and an economy that needs videos is not the one we tune), a ready
    /// power, a gem boost, or the way back to a lost boss; null when none is lit.
    /// </summary>
    public Button? PressableExtra(float now)
    {
        // Once the card has grown to full size, as a finger would wait for it; a press during its
        // closing shrink would only start the shrink again.
        if (Lit(offerClose) && game.offerPanel.transform.localScale.X >= 1f)
        {
            return offerClose;
        }
        foreach (var (_, power) in powers)
        {
            if (Lit(power.powerButton))
            {
                return power.powerButton;
            }
        }
        foreach (var boost in gemBoosts)
        {
            if (Lit(boost))
            {
                return boost;
            }
        }
        return BossRetry(now);
    }

    private Button? BossRetry(float now)
    {
        if (!game.gameManager.freezeMode)
        {
            frozenSince = -1f;
            return null;
        }
        if (frozenSince < 0f)
        {
            frozenSince = now;
        }
        var retry = game.levelController.bossFightButton;
        return now - frozenSince >= farmSecondsBeforeBossRetry && Lit(retry) ? retry : null;
    }

    private static bool Lit(Button button) => button.interactable && button.gameObject.activeInHierarchy;
}
