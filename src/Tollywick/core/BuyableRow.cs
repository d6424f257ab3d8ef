using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// A unit's or a timed power's row in its tab: a <see cref="Buyable"/> under the names the
/// rules give it. The clicker holds one too, under names of its own.
/// </summary>
public abstract class BuyableRow : Component
{
    public readonly Buyable buyable = new();

    public bool readyToUnlock => buyable.readyToUnlock;
    public Button upgradeButton => buyable.upgradeButton;
    public int baseCost => buyable.baseCost;
    public int level { get => buyable.level; set => buyable.level = value; }
    public Label levelText => buyable.levelText;
    public Label upgradeValueText => buyable.upgradeValueText;
    public Label incomeText => buyable.incomeText;
    public Label incomePlusText => buyable.incomePlusText;
}
