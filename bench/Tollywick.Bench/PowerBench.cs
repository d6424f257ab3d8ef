using Tollywick.Platform;

namespace Tollywick.Bench;

/// <summary>The powers' buttons as the load drivers press them: the four timed powers and the income multiplier.</summary>
public static class PowerBench
{
    public static Button[] UpgradeButtons(GameScene game) => new[]
    {
        game.autoClick.upgradeButton, game.coinRain.upgradeButton, game.criticalChange.upgradeButton, game.speedBonus.upgradeButton,
    };

    public static Button[] RunButtons(GameScene game) => new[]
    {
        game.autoClick.autoClickButton, game.coinRain.coinRainButton, game.criticalChange.criticalChangeButton, game.speedBonus.speedBonusButton,
        game.multiplePower.powerUpButton,
    };

    public static bool AnyCooling(GameScene game) =>
        game.autoClick.cooldownIsActive || game.coinRain.cooldownIsActive || game.criticalChange.cooldownIsActive || game.speedBonus.cooldownIsActive;

    /// <summary>Whether every timed power is running and the income multiplier is on.</summary>
    public static bool AllRunning(GameScene game) =>
        game.autoClick.isActive && game.coinRain.isActive && game.criticalChange.isActive && game.speedBonus.isActive && game.multiplePower.isActive;
}
