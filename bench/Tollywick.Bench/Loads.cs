using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Bench;

/// <summary>
/// The two scenes the figures are taken in. The stress scene is the heaviest the game can be:
/// every unit bought and levelled, every power running (re-armed with gems as runs end), automatic
/// taps at their top rate, coin rain under ten player taps a second and the pools busy. The idle
/// scene is the same units with nobody touching the game.
/// </summary>
public sealed class Loads
{
    public const int unitLevel = 60;
    private const int framesPerPlayerTap = 6;

    private readonly BenchGame bench;
    private readonly bool stress;
    private readonly Vector2 enemyOnScreen;
    private readonly Button[] runButtons;
    private int frame;

    private Loads(BenchGame bench, bool stress)
    {
        this.bench = bench;
        this.stress = stress;
        enemyOnScreen = bench.host.scene.WorldToScreen(GameScene.enemyWorldPosition);
        runButtons = PowerBench.RunButtons(bench.game);
        BuyEverything();
    }

    public static Loads Stress() => new(BenchGame.Start(), stress: true);

    public static Loads Idle() => new(BenchGame.Start(), stress: false);

    public BenchGame game => bench;

    /// <summary>One frame of the load: the game's own frame, with the player's tap when one is due.</summary>
    public void Frame()
    {
        var scene = bench.host.scene;
        if (stress)
        {
            KeepPowersRunning();
            if (++frame % framesPerPlayerTap == 0)
            {
                scene.input.QueuePress(enemyOnScreen);
            }
        }
        bench.host.Frame(BenchGame.frameSeconds);
    }

    // The player's hand reaches into the game from outside its frame, so it enters the scene first.
    private void BuyEverything()
    {
        using var scope = bench.host.scene.Enter();
        var game = bench.game;
        var hub = game.gameManager;
        hub.AddExtraCoin(1e15f);
        foreach (var unit in game.builds)
        {
            for (var i = 0; i < unitLevel; i++)
            {
                unit.upgradeButton.Press();
            }
        }
        if (!stress)
        {
            return;
        }
        hub.AddExtraGem(1_000_000);
        for (var i = 0; i < 200; i++)
        {
            hub.upgradeButton.Press();
            foreach (var upgrade in PowerBench.UpgradeButtons(game))
            {
                upgrade.Press();
            }
        }
    }

    private void KeepPowersRunning()
    {
        using var scope = bench.host.scene.Enter();
        var game = bench.game;
        for (var i = 0; i < runButtons.Length; i++)
        {
            if (runButtons[i].interactable)
            {
                runButtons[i].Press();
            }
        }
        if (PowerBench.AnyCooling(game) && game.cooldownPower.powerUpButton.interactable)
        {
            game.cooldownPower.powerUpButton.Press();
        }
        if (game.gameManager.gemCount < 1000)
        {
            game.gameManager.AddExtraGem(1_000_000);
        }
    }
}
