namespace Tollywick;

/// <summary>
/// The powers' numbers. The timed powers open one after another over the first twenty minutes
/// or so, between the ruffkins, each for a few clicker levels' worth of coins; every further
/// level costs twice the one before, so the top levels are a long-term goal. A beaten boss drops
/// one or two gems, so each gem boost is a few bosses away.
/// </summary>
public sealed partial class Balance
{
    public int criticalChangeUnlockClickerLevel = 30;
    public int criticalChangeMaxLevel = 10;
    public int criticalChangeBaseCost = 1000;

    /// <summary>Percentage points each level adds to the raised chance (18 % plus this per level).</summary>
    public float criticalChangeStepPercent = 3f;

    public int autoClickUnlockClickerLevel = 45;
    public int autoClickMaxLevel = 10;
    public int autoClickBaseCost = 8000;

    /// <summary>Automatic taps a second each level adds to the six of every run.</summary>
    public int autoClickStepTapsPerSecond = 2;

    public int coinRainUnlockClickerLevel = 55;
    public int coinRainMaxLevel = 10;
    public int coinRainBaseCost = 30000;
    public float coinRainBaseSeconds = 20f;
    public float coinRainStepSeconds = 5f;

    public int speedBonusUnlockClickerLevel = 60;
    public int speedBonusMaxLevel = 10;
    public int speedBonusBaseCost = 60000;

    /// <summary>Percent of unit speed each level adds to the doubled speed of every run.</summary>
    public int speedBonusStepPercent = 10;

    public int cooldownResetGemPrice = 4;
    public int coinHeapGemPrice = 3;
    public int incomeDoubleGemPrice = 8;
}
