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
    private readonly Button incomeDoubling;
    private readonly Button coinHeap;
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
        incomeDoubling = game.multiplePower.powerUpButton;
        coinHeap = game.extraCoinPower.powerUpButton;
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

    /// <summary>
    /// Whether the offer card is up. The player never opens the settings nor watches a video,
    /// so the only thing that can cover the play field is the offer.
    /// </summary>
    public bool OfferIsOpen()
    {
        using var scope = game.scene.Enter();
        return game.gameUIController.CoversPlayField();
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
        if (game.multiplePower.isActive)
        {
            milestones.Note("income doubling", now);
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
        // Gems are saved for the income doubling, which pays for itself many times over; only
        // while it runs do they go on coin heaps. Spending them on heaps as they come would
        // leave the doubling to the luck of a gift ball landing on top of a boss's gems.
        var boost = game.multiplePower.isActive ? coinHeap : incomeDoubling;
        return Lit(boost) ? boost : BossRetry(now);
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
