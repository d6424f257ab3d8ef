using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The powers' numbers. Each timed power is priced between two ruffkins, so that it opens in the
/// gap between them: critical chance between Mossy and Nugget, automatic taps before Wobble,
/// coin rain before Flurry and the speed bonus before Zing. The clicker level it asks for is one
/// a steady player has passed a minute or two before, so the price decides the moment. Every
/// further level costs twice the one before, so the top levels are a long-term goal; the speed
/// bonus and the coin rain go on to level 25, as the second hour's walls (a doubling of the
/// enemies' health every ten sets) fall on a try made with them running. A beaten boss drops one
/// or two gems; the income doubling takes a dozen bosses' worth, so it comes a few minutes in
/// rather than with the first bosses.
/// </summary>
public sealed partial class Balance
{
    /// <summary>The timed powers in the order the saved game keeps them.</summary>
    public TimedPowerKind[] timedPowers =
    {
        new()
        {
            name = "CriticalChange", title = "CRITICAL HIT", spokenName = "Critical Hit",
            summary = "More of your taps land as critical hits.", effectCaption = "crit chance",
            levelGain = "+{0}% critical hit chance in every run",
            icon = "criticalChangeIcon", color = Color.FromRgb(0xFF4D6D), panelPlace = 0, sound = 2,
            unlockClickerLevel = 52, baseCost = 16000, runSeconds = 30f,
            // The raised chance in percent: 18 plus this many points a level.
            baseValue = 18f, stepValue = 3f,
            create = TimedPower.AddTo<CriticalChange>,
        },
        new()
        {
            name = "AutoClick", title = "AUTO CLICK", spokenName = "Auto Click",
            summary = "Taps the enemy for you many times a second.", effectCaption = "taps / sec",
            levelGain = "+{0} automatic taps a second in every run",
            icon = "autoClickIcon", color = Color.FromRgb(0xFF8A3D), panelPlace = 1, sound = 0,
            unlockClickerLevel = 55, baseCost = 24000, runSeconds = 20f,
            // Automatic taps a second: six in every run, and this many more a level.
            baseValue = 6f, stepValue = 2f,
            create = TimedPower.AddTo<AutoClick>,
        },
        new()
        {
            name = "SpeedBonus", title = "SPEED BONUS", spokenName = "Speed Bonus",
            summary = "Your ruffkins hit faster for a while.", effectCaption = "% unit speed",
            levelGain = "+{0}% ruffkin speed in every run",
            icon = "speedBonusIcon", color = Color.FromRgb(0x3DD6C6), panelPlace = 3, sound = 3,
            unlockClickerLevel = 63, baseCost = 85000, maxLevel = 25, runSeconds = 20f,
            // Percent of unit speed added: the doubled speed of every run, and this much more a level.
            baseValue = 100f, stepValue = 10f,
            create = TimedPower.AddTo<SpeedBonus>,
        },
        new()
        {
            name = "CoinRain", title = "COIN RAIN", spokenName = "Coin Rain",
            summary = "Coins rain down on the field for a while.", effectCaption = "sec of rain",
            levelGain = "+{0} s of coin rain in every run",
            icon = "coinRainIcon", color = Color.FromRgb(0xFFC83D), panelPlace = 2, sound = 1,
            unlockClickerLevel = 59, baseCost = 39000, maxLevel = 25,
            // The rain is its run: 20 s, and this many seconds more a level.
            baseValue = 20f, stepValue = 5f,
            create = TimedPower.AddTo<CoinRain>,
        },
    };

    /// <summary>A timed power's description by the name of its object.</summary>
    public TimedPowerKind PowerKind(string name) =>
        Array.Find(timedPowers, kind => kind.name == name) ?? throw new ArgumentException("no timed power " + name, nameof(name));

    public int cooldownResetGemPrice = 4;
    public int coinHeapGemPrice = 3;
    public int incomeDoubleGemPrice = 24;
}
