using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>One timed power as the scripted player sees it: whether it is open, its run button and its upgrade.</summary>
public sealed class TimedPowerView
{
    public TimedPowerView(string name, Func<bool> isUnlocked, Button runButton, Button upgradeButton, Func<float> upgradeCost)
    {
        this.name = name;
        this.isUnlocked = isUnlocked;
        this.runButton = runButton;
        this.upgradeButton = upgradeButton;
        this.upgradeCost = upgradeCost;
    }

    public string name { get; }

    public Func<bool> isUnlocked { get; }

    public Button runButton { get; }

    public Button upgradeButton { get; }

    public Func<float> upgradeCost { get; }
}
