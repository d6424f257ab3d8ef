using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The timed powers and the gem boosts: four power buttons in the lower panel, their upgrade
/// rows in the power-ups tab, the boosts' rows in the special-powers tab, the auto-click figure
/// over the enemy and the income multiplier's timer over the play field.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>Where the auto-click figure pulses; the automatic taps' labels rise from here.</summary>
    public static readonly Vector3 autoClickFigureWorldPosition = new(1.55f, 1.75f, 0f);

    public const float autoClickFigureSizeWorld = 1.25f;

    /// <summary>Over the enemy and the units, under the pickups.</summary>
    public const int autoClickFigureSortingOrder = 15;

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    /// <summary>The timed powers in the order the tuning describes them, which is the saved game's.</summary>
    public TimedPower[] timedPowers { get; private set; }

    public CooldownPower cooldownPower { get; private set; }

    public ExtraCoinPower extraCoinPower { get; private set; }

    public MultiplePower multiplePower { get; private set; }

    public PowerUpController powerUpController { get; private set; }
#nullable restore

    public AutoClick autoClick => PowerOf<AutoClick>();

    public CoinRain coinRain => PowerOf<CoinRain>();

    public CriticalChange criticalChange => PowerOf<CriticalChange>();

    public SpeedBonus speedBonus => PowerOf<SpeedBonus>();

    private void BuildPowers()
    {
        var powers = scene.CreateObject("Powers").transform;
        timedPowers = Array.ConvertAll(balance.timedPowers, kind => kind.create(scene.CreateObject(kind.name, powers)));
        cooldownPower = scene.Register(scene.CreateObject("CooldownPower", powers).AddComponent<CooldownPower>());
        extraCoinPower = scene.Register(scene.CreateObject("ExtraCoinPower", powers).AddComponent<ExtraCoinPower>());
        multiplePower = scene.Register(scene.CreateObject("MultiplePower", powers).AddComponent<MultiplePower>());
        powerUpController = scene.Register(scene.CreateObject("PowerUpController", powers).AddComponent<PowerUpController>());

        for (var i = 0; i < timedPowers.Length; i++)
        {
            BuildTimedPower(timedPowers[i], balance.timedPowers[i]);
        }
        BuildAutoClickFigure();
        BuildCooldownPower();
        BuildExtraCoinPower();
        BuildMultiplePower();
    }

    private void WirePowers()
    {
        extraCoinPower.enemyHealthBarTransform = gameManager.filledBarEnemyHealth.transform;
        powerUpController.buildObjects = unitRows;
        gameManager.timedPowers = timedPowers;
    }

    // Looked up by whoever watches the powers every frame (the bench does), so without LINQ's allocations.
    private T PowerOf<T>() where T : TimedPower
    {
        foreach (var power in timedPowers)
        {
            if (power is T found)
            {
                return found;
            }
        }
        throw new InvalidOperationException("no " + typeof(T).Name + " among the timed powers");
    }

    private void BuildAutoClickFigure()
    {
        var figure = scene.CreateObject("AutoClickFigure", world);
        AddSprite(figure, "autoClickHand", PowerColors.hand, new Vector2(autoClickFigureSizeWorld, autoClickFigureSizeWorld),
            autoClickFigureWorldPosition, autoClickFigureSortingOrder);
        autoClick.referanceObject = figure;
    }

    private void BuildCooldownPower()
    {
        var w = GemBoostRow(0, "CooldownPower", "RESET COOLDOWNS", "Every power ready again at once", "cooldownResetIcon",
            balance.cooldownResetGemPrice, cooldownPower.UsePowerUp);
        cooldownPower.powerUpButton = w.buyButton;
        // Despite its name this field takes the boost's price in gems, the same number the row
        // prints on its buy button.
        cooldownPower.remaningGem = balance.cooldownResetGemPrice;
    }

    private void BuildExtraCoinPower()
    {
        var w = GemBoostRow(1, "ExtraCoinPower", "COIN HEAP", "Receive 500 Gold", "coinHeapIcon",
            balance.coinHeapGemPrice, extraCoinPower.UsePowerUp);
        extraCoinPower.powerUpButton = w.buyButton;
        extraCoinPower.remaningGem = balance.coinHeapGemPrice;
        // Of the three boosts only this one keeps hold of its description label, so the sentence
        // in the row is reachable from the power.
        extraCoinPower.extraCoinText = w.description;
    }

    private void BuildMultiplePower()
    {
        var w = GemBoostRow(2, "MultiplePower", "DOUBLE INCOME", "Ruffkins hit twice as hard\nfor 24 hours", "incomeDoubleIcon",
            balance.incomeDoubleGemPrice, multiplePower.UsePowerUp);
        multiplePower.powerUpButton = w.buyButton;
        multiplePower.remaningGem = balance.incomeDoubleGemPrice;

        // The timer sits over the play field, so the player sees the doubling tick away while
        // playing: low at its left, under the boss's banners and left of where the coins land.
        var display = UiFactory.Image(scene, "MultiplierTimer", playFieldLayer, 20f, 830f, 340f, 84f, "multiplierTimerPill", PowerColors.timerPill).transform;
        UiFactory.Image(scene, "MultiplierTimerIcon", display, 8f, 6f, 72f, 72f, "incomeDoubleIcon", Color.white);
        var text = UiFactory.Label(scene, "MultiplierTimerText", display, 86f, 0f, 240f, 84f, "24:00:00", 44f, Color.white);
        text.outline = true;
        display.gameObject.SetActive(false);
        multiplePower.cooldownTimerText = text;

        var active = UiFactory.Image(scene, "MultiplePowerActive", w.buyButton.transform.RequireParent(), 720f, 24f, 300f, 142f, "button", PowerColors.activeBadge).gameObject;
        UiFactory.Label(scene, "MultiplePowerActiveCaption", active.transform, 0f, 10f, 300f, 50f, "ACTIVE", 36f, Color.white).outline = true;
        var left = UiFactory.Label(scene, "MultiplePowerActiveTime", active.transform, 0f, 66f, 300f, 58f, "24:00:00", 40f, Color.white);
        left.outline = true;
        active.SetActive(false);
        var badge = w.buyButton.transform.RequireParent().gameObject.AddComponent<ActiveBoostBadge>();
        badge.boost = multiplePower;
        badge.badge = active;
        badge.timeLeft = left;
    }

    /// <summary>
    /// A timed power's button in the lower panel and its row in the power-ups tab, both at the
    /// power's place, and its numbers from the tuning.
    /// </summary>
    private void BuildTimedPower(TimedPower p, TimedPowerKind kind)
    {
        p.kind = kind;
        p.unlockCondition = kind.unlockClickerLevel;
        p.maxLevel = kind.maxLevel;
        p.buyable.baseCost = kind.baseCost;
        p.baseValue = kind.baseValue;
        p.stepValue = kind.stepValue;
        var name = kind.name;
        var index = kind.panelPlace;
        var color = kind.color;
        var icon = kind.icon;

        // The power button: hidden until the unlock. What it shows lies over it rather than in it,
        // so the run's colour and the timer stay bright while the button itself is greyed out.
        var slot = UiFactory.Image(scene, name + "Slot", powerBar, 24f + index * 264f, 0f, 240f, 176f, "powerSlot", PowerColors.slot).transform;
        var button = UiFactory.Button(scene, name + "Button", slot, 0f, 0f, 240f, 176f, "powerButton", color, p.PowerUpButtonClick);
        button.interactable = false;
        button.gameObject.SetActive(false);
        p.powerButton = button;
        var face = UiFactory.Element(scene, name + "Face", slot, 0f, 0f, 240f, 176f).transform;
        // The run drains out of the button in the power's own colour.
        var fill = UiFactory.Image(scene, name + "Fill", face, 8f, 8f, 224f, 156f, "powerFill", color);
        fill.filled = true;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        p.filledBar = fill;
        UiFactory.Image(scene, name + "Icon", face, 68f, 10f, 104f, 104f, icon, Color.white);
        UiFactory.Image(scene, name + "TimerStrip", face, 14f, 118f, 212f, 48f, "powerTimerStrip", PowerColors.timerStrip);
        var timer = UiFactory.Label(scene, name + "Timer", face, 14f, 118f, 212f, 48f, "READY!", 34f, Color.white);
        timer.enabled = false;
        p.timerLabel = timer;

        // The locked mark covers the whole slot until the unlock hides it.
        var locked = UiFactory.Image(scene, name + "Locked", slot, 0f, 0f, 240f, 176f, "powerSlot", PowerColors.slot).gameObject;
        UiFactory.Image(scene, name + "LockedIcon", locked.transform, 68f, 10f, 104f, 104f, icon, PowerColors.locked);
        UiFactory.Image(scene, name + "LockedPadlock", locked.transform, 150f, 62f, 64f, 64f, "powerPadlock", SceneColors.coin);
        // Named by what the player raises to get there: the clicker row reads "TAP POWER".
        UiFactory.Label(scene, name + "LockedText", locked.transform, 0f, 108f, 240f, 64f, "TAP POWER\nLEVEL " + kind.unlockClickerLevel, 26f, CoreColors.caption);
        p.lockedText = locked;

        // The upgrade row in the power-ups tab.
        var row = UiFactory.Image(scene, name + "Row", powerUpsPanel, 20f, 20f + index * 196f, 1040f, 180f, "panel", PowerColors.row).transform;
        UiFactory.Image(scene, name + "RowIconPlate", row, 20f, 20f, 140f, 140f, "powerButton", color);
        UiFactory.Image(scene, name + "RowIcon", row, 34f, 34f, 112f, 112f, icon, Color.white);
        UiFactory.Label(scene, name + "Title", row, 180f, 12f, 480f, 52f, kind.title, 40f, Color.white, TextAlignment.Left);
        UiFactory.Label(scene, name + "LevelCaption", row, 180f, 72f, 80f, 40f, "LVL", 28f, CoreColors.caption, TextAlignment.Left);
        p.buyable.levelText = UiFactory.Label(scene, name + "LevelText", row, 250f, 68f, 120f, 46f, "1", 36f, Color.white, TextAlignment.Left);
        p.buyable.incomeText = UiFactory.Label(scene, name + "EffectText", row, 180f, 118f, 150f, 48f, "0", 36f, CoreColors.statsText, TextAlignment.Left);
        UiFactory.Label(scene, name + "EffectCaption", row, 320f, 124f, 340f, 40f, kind.effectCaption, 26f, CoreColors.caption, TextAlignment.Left);

        var upgrade = UiFactory.Button(scene, name + "UpgradeButton", row, 690f, 16f, 330f, 148f, "button", SceneColors.button, p.Upgrade);
        upgrade.interactable = false;
        p.buyable.upgradeButton = upgrade;
        p.buyable.incomePlusText = UiFactory.Label(scene, name + "PlusText", upgrade.transform, 0f, 6f, 330f, 82f, "UNLOCK", 28f, Color.white);
        UiFactory.Image(scene, name + "PriceCoin", upgrade.transform, 70f, 92f, 48f, 48f, "coinIcon", SceneColors.coin);
        p.buyable.upgradeValueText = UiFactory.Label(scene, name + "PriceText", upgrade.transform, 126f, 88f, 190f, 56f, "0", 40f, Color.white, TextAlignment.Left);
    }

    /// <summary>The widgets of one gem boost's row in the special-powers tab.</summary>
    private readonly record struct GemBoostParts(Button buyButton, Label description);

    private GemBoostParts GemBoostRow(int index, string name, string title, string description, string icon, int gemPrice, Action buy)
    {
        var row = UiFactory.Image(scene, name + "Row", specialPowersPanel, 20f, 20f + index * 210f, 1040f, 190f, "panel", PowerColors.gemRow).transform;
        UiFactory.Image(scene, name + "RowIconPlate", row, 20f, 25f, 140f, 140f, "powerButton", PowerColors.gemButton);
        UiFactory.Image(scene, name + "RowIcon", row, 34f, 39f, 112f, 112f, icon, Color.white);
        UiFactory.Label(scene, name + "Title", row, 180f, 26f, 520f, 56f, title, 40f, Color.white, TextAlignment.Left);
        // Two lines' room: a longer description breaks rather than shrinks in a small window.
        var text = UiFactory.Label(scene, name + "Description", row, 180f, 88f, 520f, 84f, description, 30f, CoreColors.statsText, TextAlignment.Left);

        var button = UiFactory.Button(scene, name + "BuyButton", row, 720f, 24f, 300f, 142f, "button", PowerColors.gemButton, buy);
        button.interactable = false;
        UiFactory.Label(scene, name + "BuyCaption", button.transform, 0f, 8f, 300f, 50f, "BUY", 34f, Color.white);
        UiFactory.Image(scene, name + "PriceGem", button.transform, 84f, 70f, 54f, 54f, "gemIcon", SceneColors.gem);
        UiFactory.Label(scene, name + "PriceText", button.transform, 146f, 68f, 130f, 58f, gemPrice.ToString(System.Globalization.CultureInfo.CurrentCulture),
            42f, Color.white, TextAlignment.Left);
        return new GemBoostParts(button, text);
    }
}
