/*
 * Composes multi-line tooltip strings from the game objects passed in, keeping no state, so each
 * call reflects the values of that moment. Clicker, Unit and Power work out a title, an effect and
 * a next step and hand them to Buyable, which adds the price and, through Affordability and
 * Duration, the waiting time. The gem boosts bypass Buyable and end with their gem price, except a
 * running income double, which shows its remaining time instead.
 */
using System.Globalization;
using System.Text;

namespace Tollywick;

/// <summary>
/// What the tooltips say: for a thing to buy, what it does, what its next level adds, its price
/// and how long the coins now coming in take to pay for it; for a gem boost, what it would do
/// right now; for the statistics, what each number counts.
/// </summary>
public static class TooltipTexts
{
    public const string perTap = "Damage each of your taps deals.";
    /// <summary>
    /// Lines are broken by hand because Tooltip sizes its card from the newlines and the longest
    /// line between them.
    /// </summary>
    public const string unitsPerSecond = "Damage all your ruffkins deal\ntogether every second.";
    public const string lastSecond = "All damage dealt in the last second:\ntaps, ruffkins and powers.";
    public const string nothingCooling = "No power is cooling down:\nthis would change nothing now.";

    public static string Clicker(GameManager hub) => Buyable(
        "TAP POWER",
        $"Each tap deals {Amount(hub.damagePerClickTotal)} damage.",
        $"Next level: +{Amount(hub.NextIncome())} damage per tap.",
        hub.UpgradeCost(0), hub);

    public static string Unit(string name, Build unit, GameManager hub) => Buyable(
        name.ToUpperInvariant(),
        unit.isUnlocked
            ? $"Hits the enemy for you: {Amount(unit.incomeTotal)} damage a second."
            : "Joins the fight and hits the enemy for you.",
        $"{(unit.isUnlocked ? "Next level" : "Unlock")}: +{Amount(unit.NextIncome())} damage a second.",
        unit.UpgradeCost(), hub);

    public static string Power(TimedPower power, GameManager hub)
    {
        var title = power.kind.title;
        var summary = power.kind.summary;
        // Tested before the tap level, so a power at its top level shows neither a price nor an
        // opening condition.
        if (power.level >= power.maxLevel)
        {
            return $"{title}\n{summary}\nAt its top level.";
        }

        if (hub.clickLevel < power.unlockCondition)
        {
            return $"{title}\n{summary}\nOpens at tap level {power.unlockCondition}.";
        }

        // levelGain is a format string given one argument, stepValue, so a placeholder above {0}
        // would throw.
        var next = power.isUnlocked
            ? "Next level: " + string.Format(CultureInfo.InvariantCulture, power.kind.levelGain, power.stepValue) + "."
            : "Unlock it to use it.";
        return Buyable(title, summary, next, power.UpgradeCost(), hub);
    }

    /// <summary>The cooldown reset names the powers it would make ready, or says that none is cooling down.</summary>
    public static string CooldownReset(IReadOnlyList<TimedPower> powers, int gems)
    {
        var ready = new StringBuilder();
        var afterRun = new StringBuilder();
        foreach (var power in powers)
        {
            if (!power.isUnlocked)
            {
                continue;
            }

            var name = power.kind.spokenName;
            // Running is tested first, so an active power is listed only as ready after its run,
            // whatever its cooldown fields say.
            if (power.isActive)
            {
                Append(afterRun, name);
            }
            else if (power.cooldownIsActive && power.cooldown > 0f)
            {
                Append(ready, name);
            }
        }

        var text = new StringBuilder("RESET COOLDOWNS\n");
        if (ready.Length == 0 && afterRun.Length == 0)
        {
            text.Append(nothingCooling);
        }
        else
        {
            if (ready.Length > 0)
            {
                text.Append("Ready at once: ").Append(ready).Append('.');
            }

            if (afterRun.Length > 0)
            {
                text.Append(ready.Length > 0 ? "\n" : "").Append("Ready when its run ends: ").Append(afterRun).Append('.');
            }
        }

        return text.Append('\n').Append(Gems(gems)).ToString();
    }

    public static string CoinHeap(float coins, int gems) =>
        $"COIN HEAP\nBursts {Amount(coins)} coins out of the enemy now.\n{Gems(gems)}";

    public static string IncomeDouble(MultiplePower doubling, int gems) => doubling.isActive
        ? $"DOUBLE INCOME\nRunning: ruffkins hit twice as hard\nfor {Duration(doubling.cooldown)} more."
        : $"DOUBLE INCOME\nRuffkins hit twice as hard for 24 hours.\n{Gems(gems)}";

    /// <summary>How long the coins now coming in take to pay a price, from what is in hand.</summary>
    public static string Affordability(double price, double coins, double perSecond)
    {
        if (coins >= price)
        {
            return "You can buy it now.";
        }

        // Guards the division below. With a price of 500, 200 coins in hand and 4 a second, the
        // wait is 300 / 4 = 75 s, shown as "1 min 15 s".
        if (perSecond <= 0d)
        {
            return "No coins are coming in yet.";
        }

        return $"Your income pays for it in {Duration((price - coins) / perSecond)}.";
    }

    /// <summary>"45 s", "3 min 20 s", "2 h 5 min", "more than a day".</summary>
    public static string Duration(double seconds)
    {
        // Rounds up and never goes below one second: 0.2 gives "1 s", and 59.3 becomes 60 and so
        // "1 min 0 s".
        var s = (long)Math.Ceiling(Math.Max(seconds, 1d));
        if (s >= 86400L)
        {
            return "more than a day";
        }

        // Leftover seconds are dropped here: 7559 s is 2 h with 359 s over, and 359 / 60 gives "2
        // h 5 min".
        if (s >= 3600L)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{s / 3600} h {s % 3600 / 60} min");
        }

        return s >= 60L
            ? string.Create(CultureInfo.InvariantCulture, $"{s / 60} min {s % 60} s")
            : string.Create(CultureInfo.InvariantCulture, $"{s} s");
    }

    /// <summary>
    /// The singular "coin" needs a price of exactly 1, and affordability is judged on the price
    /// itself, not on its formatted text.
    /// </summary>
    private static string Buyable(string title, string does, string next, float price, GameManager hub) =>
        $"{title}\n{does}\n{next}\nPrice: {Amount(price)} {(price == 1f ? "coin" : "coins")}.\n{Affordability(price, hub.totalCoin, hub.income.perSecond)}";

    private static string Gems(int gems) => gems == 1 ? "Price: 1 gem." : $"Price: {gems} gems.";

    private static string Amount(double value) => NumberOperations.roundNumber(value);

    /// <summary>
    /// The separator goes in only before a second or later name, so an empty builder still means
    /// that no power was listed, which CooldownReset relies on.
    /// </summary>
    private static void Append(StringBuilder list, string name)
    {
        if (list.Length > 0)
        {
            list.Append(", ");
        }

        list.Append(name);
    }
}
