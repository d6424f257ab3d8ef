namespace Tollywick;

public sealed partial class Balance
{
    /// <summary>Levels a Shift+click on an upgrade button buys at most.</summary>
    public int bulkBuyShiftLevels = 10;

    /// <summary>Levels a Ctrl+click buys at most; the coins stop it long before.</summary>
    public int bulkBuyControlLevelsCap = 1000;
}
