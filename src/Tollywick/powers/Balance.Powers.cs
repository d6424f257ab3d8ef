namespace Tollywick;

/// <summary>
/// The powers' numbers. Each timed power is priced between two ruffkins, so that it opens in the
/// gap between them: critical chance between Mossy and Nugget, automatic taps before Wobble,
/// coin rain before Grumble and the speed bonus before Flurry. The clicker level it asks for is
/// one a steady player has passed a minute or two before, so the price decides the moment.
/// Every further level costs twice the one before, so the top levels are a long-term goal. A
/// beaten boss drops one or two gems, so each gem boost is a few bosses away.
/// </summary>
public sealed partial class Balance
{
    public int criticalChangeUnlockClickerLevel = 30;
    public int criticalChangeMaxLevel = 10;
    public int criticalChangeBaseCost = 4500;

    /// <summary>Percentage points each level adds to the raised chance (18 % plus this per level).</summary>
    public float criticalChangeStepPercent = 3f;

    public int autoClickUnlockClickerLevel = 40;
    public int autoClickMaxLevel = 10;
    public int autoClickBaseCost = 14000;

    /// <summary>Automatic taps a second each level adds to the six of every run.</summary>
    public int autoClickStepTapsPerSecond = 2;

    public int coinRainUnlockClickerLevel = 48;
    public int coinRainMaxLevel = 10;
    public int coinRainBaseCost = 42000;
    public float coinRainBaseSeconds = 20f;
    public float coinRainStepSeconds = 5f;

    public int speedBonusUnlockClickerLevel = 56;
    public int speedBonusMaxLevel = 10;
    public int speedBonusBaseCost = 120000;

    /// <summary>Percent of unit speed each level adds to the doubled speed of every run.</summary>
    public int speedBonusStepPercent = 10;

    public int cooldownResetGemPrice = 4;
    public int coinHeapGemPrice = 3;
    public int incomeDoubleGemPrice = 8;
}
