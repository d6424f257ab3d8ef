using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;

namespace Tollywick.Tests.Powers;

/// <summary>What a player does with the powers, and what the powers look like, through the real scene.</summary>
public static class PowerActions
{
    public static T Power<T>(this HeadlessHost host) where T : Component =>
        host.scene.Found(typeof(T).Name).Part<T>();

    /// <summary>A timed power by the name of its object, for tests that treat all four alike.</summary>
    public static TimedPower TimedPowerNamed(this HeadlessHost host, string power) =>
        host.scene.Found(power).Part<TimedPower>();

    /// <summary>The tap power from which the game's own tuning lets every timed power be unlocked.</summary>
    public static int LevelThatUnlocksEveryPower() => new Balance().timedPowers.Max(kind => kind.unlockClickerLevel);

    /// <summary>The powers' numbers these tests are written for, whatever the game's own tuning is today.</summary>
    public static Balance TestPowers(Balance? balance = null)
    {
        balance ??= new Balance();
        Tune(balance.PowerKind("CriticalChange"), 8, 150, 3f);
        Tune(balance.PowerKind("AutoClick"), 14, 500, 2f);
        Tune(balance.PowerKind("CoinRain"), 20, 1500, 5f);
        balance.PowerKind("CoinRain").baseValue = 20f;
        Tune(balance.PowerKind("SpeedBonus"), 26, 4000, 10f);
        balance.cooldownResetGemPrice = 3;
        balance.coinHeapGemPrice = 2;
        balance.incomeDoubleGemPrice = 6;
        return balance;
    }

    private static void Tune(TimedPowerKind kind, int unlockClickerLevel, int baseCost, float stepValue)
    {
        kind.unlockClickerLevel = unlockClickerLevel;
        kind.baseCost = baseCost;
        kind.stepValue = stepValue;
    }

    /// <summary>The game's own tuning with the named timed powers, or all four, topping out at <paramref name="level"/>.</summary>
    public static Balance WithTopLevel(int level, params string[] powers)
    {
        var balance = new Balance();
        foreach (var kind in balance.timedPowers)
        {
            if (powers.Length == 0 || Array.IndexOf(powers, kind.name) >= 0)
            {
                kind.maxLevel = level;
            }
        }
        return balance;
    }

    /// <summary>
    /// A game resumed from a saved record, with the loader's calls made in the creation phase,
    /// before anything has started: the hub's figures, every unit's level, then the powers.
    /// </summary>
    public static HeadlessHost StartedWith(Action<HeadlessHost>? savedPowers, float coins = 0f, float gems = 0f, int clickerLevel = 1,
        int[]? unitLevels = null, Balance? balance = null)
    {
        var host = TestGame.New(balance: TestPowers(balance));
        host.scene.Load();
        using (host.scene.Enter())
        {
            var hub = host.Hub();
            hub.SetInitialData(coins, gems, 0, clickerLevel);
            for (var i = 0; i < hub.buildList.Count; i++)
            {
                hub.buildList[i].SetInitialData(unitLevels != null && i < unitLevels.Length ? unitLevels[i] : 0);
            }
            savedPowers?.Invoke(host);
        }
        return host.Start();
    }

    /// <summary>Steps the container's slide takes, with one to spare.</summary>
    public const float slideSeconds = UIController.slideSeconds + SceneClock.fixedStep;

    /// <summary>Presses a tab and lets the container slide up.</summary>
    public static void OpenTab(this HeadlessHost host, string tab)
    {
        host.PressButton(tab, SceneClock.fixedStep);
        host.AdvanceSteps(slideSeconds);
    }

    /// <summary>Presses the container's close control and lets it slide back behind the tab bar.</summary>
    public static void ClosePanels(this HeadlessHost host)
    {
        host.PressButton("PanelCloseButton", SceneClock.fixedStep);
        host.AdvanceSteps(slideSeconds);
    }

    /// <summary>
    /// Opens the power-ups tab, presses a timed power's buy button and closes the tab again,
    /// all in <see cref="buySeconds"/>; true if the button was pressable.
    /// </summary>
    public static bool BuyPower(this HeadlessHost host, string power)
    {
        host.OpenTab("PowerUpsTab");
        var bought = host.PressButton(power + "UpgradeButton", SceneClock.fixedStep);
        host.ClosePanels();
        return bought;
    }

    /// <summary>How long a buy in a tab takes, from the tab's press to the container's return.</summary>
    public const float buySeconds = 3f * SceneClock.fixedStep + 2f * slideSeconds;

    /// <summary>Presses a timed power's button in the lower panel, in a frame of one fixed step.</summary>
    public static bool PressPowerButton(this HeadlessHost host, string power) =>
        host.PressButton(power + "Button", SceneClock.fixedStep);

    public static bool BuyGemBoost(this HeadlessHost host, string boost)
    {
        host.OpenTab("SpecialPowersTab");
        var bought = host.PressButton(boost + "BuyButton", SceneClock.fixedStep);
        host.ClosePanels();
        return bought;
    }

    /// <summary>Time in whole fixed steps, so countdowns move by exactly one step per frame.</summary>
    public static void AdvanceSteps(this HeadlessHost host, float seconds) =>
        host.AdvanceFrames((int)MathF.Round(seconds / SceneClock.fixedStep), SceneClock.fixedStep);

    public static bool IsShown(this HeadlessHost host, string objectName) => host.scene.Found(objectName).activeInHierarchy;

    public static bool IsPressable(this HeadlessHost host, string buttonName) =>
        host.scene.Found(buttonName).Part<Button>().interactable;

    /// <summary>The power button's timer as the player sees it: nothing while the label is off.</summary>
    public static string? TimerOf(this HeadlessHost host, string power)
    {
        var label = host.scene.Found(power + "Timer").Part<Label>();
        return label.enabled && label.gameObject.activeInHierarchy ? label.text : null;
    }

    public static float FillOf(this HeadlessHost host, string power) =>
        host.scene.Found(power + "Fill").Part<Image>().fillAmount;
}
