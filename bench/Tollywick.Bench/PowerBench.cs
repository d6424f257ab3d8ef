using Tollywick.Platform;

namespace Tollywick.Bench;

/// <summary>The powers' buttons as the load drivers press them.</summary>
public static class PowerBench
{
    public static Button[] UpgradeButtons(GameScene game) => new[]
    {
        game.autoClick.upgradeButton, game.coinRain.upgradeButton, game.criticalChange.upgradeButton,
    };

    public static Button[] RunButtons(GameScene game) => new[]
    {
        game.autoClick.autoClickButton, game.coinRain.coinRainButton, game.criticalChange.criticalChangeButton,
    };

    public static bool AnyCooling(GameScene game) =>
        game.autoClick.cooldownIsActive || game.coinRain.cooldownIsActive || game.criticalChange.cooldownIsActive;
}
