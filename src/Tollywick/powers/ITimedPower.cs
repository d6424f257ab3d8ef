using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The face each timed power shows the shared steps: its own fields under common names, its
/// run switch with its effect, and what its row in the power-ups tab prints.
/// </summary>
internal interface ITimedPower
{
    int unlockCondition { get; }
    int maxLevel { get; }
    Button powerButton { get; }
    Image filledBar { get; }
    Label timerLabel { get; }
    GameObject lockedText { get; }
    bool isUnlocked { get; set; }
    bool isActive { get; set; }
    bool readyToUnlock { get; set; }
    Button upgradeButton { get; }
    int baseCost { get; }
    int level { get; set; }
    Label levelText { get; }
    Label upgradeValueText { get; }
    Label incomeText { get; }
    Label incomePlusText { get; }
    bool cooldownIsActive { get; set; }
    float cooldownMax { get; }
    float cooldown { get; set; }
    float runLength { get; }
    float runLeft { get; set; }
    bool dataFlag { get; set; }
    GameManager hub { get; }

    /// <summary>The text of the unlock's report, or null for a power whose unlock is not reported.</summary>
    string unlockReport { get; }

    /// <summary>The power's fixed numbers, for a fresh start or a saved state (whose level is already in place).</summary>
    void SetConstants();

    /// <summary>The power's own start/stop operation, its effect switch included.</summary>
    void Switch(bool on, float runSeconds, float cooldownSeconds);

    void Activate();

    string GetSeconds(int seconds);

    /// <summary>What <see cref="incomeText"/> shows for the current level.</summary>
    string EffectText();

    /// <summary>What the next level adds, as <see cref="incomePlusText"/> shows it on an unlocked power.</summary>
    string UpgradeText();

    /// <summary>The "unlocked at level" text, kept by each power so it is built once.</summary>
    string LockedText();
}
