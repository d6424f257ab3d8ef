/*
 * Builds a headless game, buys its upgrades in the constructor, and then leaves the caller to
 * drive it one Frame at a time. Each Frame presses whatever buttons are ready, tops up the gems,
 * queues a tap when one is due and only then advances the host, so the input is in place before
 * the step. The caller reads allRunning and game between frames to judge the load.
 */
using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Tests.Performance;

/// <summary>
/// The game at its busiest, driven through its own buttons: every unit bought and levelled, the
/// tap and every timed power upgraded, all four powers kept running (their cooldowns bought off
/// with gems), the income multiplier on, and the player tapping the enemy ten times a second.
/// </summary>
public sealed class EverythingOn
{
    public const float frameSeconds = 1f / 60f;
    private const int unitLevel = 60;
    private const int upgradeRounds = 200;
    /// <summary>
    /// At 60 frames a second, one tap every 6 frames makes ten a second.
    /// </summary>
    private const int framesPerTap = 6;

    private readonly Button[] runButtons;
    private readonly Vector2 enemyOnScreen;
    private long frame;

    public EverythingOn(SceneServices services, int seed)
    {
        // Set before the host is built from these services. A strict scene retires its ended
        // tweens instead of reusing them.
        services.strictPools = true;
        GameScene? built = null;
        host = new HeadlessHost(scene => built = GameScene.Build(scene), services, seed).Start();
        Xunit.Assert.NotNull(built);
        game = built;
        // Worked out once and used for every tap, which holds only while the camera keeps the
        // enemy at the same spot on screen.
        enemyOnScreen = host.scene.WorldToScreen(GameScene.enemyWorldPosition);
        runButtons =
        [
            game.autoClick.autoClickButton, game.coinRain.coinRainButton, game.criticalChange.criticalChangeButton,
            game.speedBonus.speedBonusButton, game.multiplePower.powerUpButton,
        ];
        BuyEverything();
    }

    public HeadlessHost host { get; }

    public GameScene game { get; }

    /// <summary>
    /// Counts multiplePower along with the four timed powers, so one of the five lapsing makes this
    /// false.
    /// </summary>
    public bool allRunning =>
        game.autoClick.isActive && game.coinRain.isActive && game.criticalChange.isActive && game.speedBonus.isActive && game.multiplePower.isActive;

    public void Frame()
    {
        using var scope = host.scene.Enter();
        for (var i = 0; i < runButtons.Length; i++)
        {
            if (runButtons[i].interactable)
            {
                runButtons[i].Press();
            }
        }
        // This comes after the run buttons, so a power whose cooldown is bought off here is
        // pressed again on the next call at the earliest.
        var cooling = game.autoClick.cooldownIsActive || game.coinRain.cooldownIsActive || game.criticalChange.cooldownIsActive || game.speedBonus.cooldownIsActive;
        if (cooling && game.cooldownPower.powerUpButton.interactable)
        {
            game.cooldownPower.powerUpButton.Press();
        }
        // Refilled well before running out, so the cooldown purchases never wait for gems.
        if (game.gameManager.gemCount < 1000)
        {
            game.gameManager.AddExtraGem(1_000_000);
        }
        if (++frame % framesPerTap == 0)
        {
            host.scene.input.QueuePress(enemyOnScreen);
        }
        host.Frame(frameSeconds);
    }

    private void BuyEverything()
    {
        using var scope = host.scene.Enter();
        var hub = game.gameManager;
        hub.AddExtraCoin(1e15f);
        hub.AddExtraGem(1_000_000);
        foreach (var unit in game.builds)
        {
            for (var i = 0; i < unitLevel; i++)
            {
                unit.upgradeButton.Press();
            }
        }
        Button[] upgrades = [hub.upgradeButton, game.autoClick.upgradeButton, game.coinRain.upgradeButton, game.criticalChange.upgradeButton, game.speedBonus.upgradeButton];
        for (var i = 0; i < upgradeRounds; i++)
        {
            // Goes round all five in each pass, so they rise together and no single upgrade takes
            // the coins first.
            foreach (var upgrade in upgrades)
            {
                upgrade.Press();
            }
        }
    }
}
