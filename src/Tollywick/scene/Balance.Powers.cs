namespace Tollywick;

/// <summary>
/// The powers' numbers. Each timed power opens a few clicker levels after the last and costs
/// about what a handful of clicker levels cost there; every further level costs twice the one
/// before, so the top levels are a long-term goal. Gem prices are a few bosses' worth of gems.
/// </summary>
public sealed partial class Balance
{
    public int criticalChangeUnlockClickerLevel = 8;
    public int criticalChangeMaxLevel = 10;
    public int criticalChangeBaseCost = 150;

    /// <summary>Percentage points each level adds to the raised chance (18 % plus this per level).</summary>
    public float criticalChangeStepPercent = 3f;

    public int autoClickUnlockClickerLevel = 14;
    public int autoClickMaxLevel = 10;
    public int autoClickBaseCost = 500;

    /// <summary>Automatic taps a second each level adds to the six of every run.</summary>
    public int autoClickStepTapsPerSecond = 2;

    public int coinRainUnlockClickerLevel = 20;
    public int coinRainMaxLevel = 10;
    public int coinRainBaseCost = 1500;
    public float coinRainBaseSeconds = 20f;
    public float coinRainStepSeconds = 5f;

    public int speedBonusUnlockClickerLevel = 26;
    public int speedBonusMaxLevel = 10;
    public int speedBonusBaseCost = 4000;

    /// <summary>Percent of unit speed each level adds to the doubled speed of every run.</summary>
    public int speedBonusStepPercent = 10;

    /// <summary>A beaten boss drops one or two gems.</summary>
    public int cooldownResetGemPrice = 3;
    public int coinHeapGemPrice = 2;
    public int incomeDoubleGemPrice = 6;
}
