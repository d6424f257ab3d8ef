using Tollywick.Platform;

namespace Tollywick.Simulate;

/// <summary>What the scripted player and the samples read off the scene beyond the hub.</summary>
public static class GameProgress
{
    public static int UnlockedUnits(GameScene game) => 0;

    public static float UnitIncomePerSecond(GameScene game) => 0f;

    /// <summary>Adds the units' and the powers' buy buttons.</summary>
    public static void AddBuyables(GameScene game, List<Buyable> list)
    {
    }

    /// <summary>Notes the first time each unit and each power is unlocked.</summary>
    public static void ObserveUnlocks(GameScene game, Milestones milestones, float now)
    {
    }

    /// <summary>A button the player presses whenever it is there: a ready power, or the way back to a lost boss.</summary>
    public static Button PressableExtra(GameScene game) => null;
}
