using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Builds the one game scene: every object in a fixed order, wired together, with its numbers
/// taken from the <see cref="Balance"/> table. Each area of the game adds its objects in its
/// own file; wiring runs after everything exists, so areas may refer to each other freely.
/// </summary>
public sealed partial class GameScene
{
    private GameScene(Scene scene, Balance balance)
    {
        this.scene = scene;
        this.balance = balance;
    }

    public Scene scene { get; }

    public Balance balance { get; }

    /// <summary>Builds the game into an empty scene.</summary>
    public static GameScene Build(Scene scene, Balance balance = null)
    {
        var game = new GameScene(scene, balance ?? new Balance());
        game.BuildLayers();
        game.BuildCore();
        game.BuildPickups();
        game.BuildLevelDisplay();
        game.BuildBall();
        game.BuildUnits();
        game.BuildPowers();
        game.BuildInterface();
        game.BuildAudio();
        game.BuildSave();
        game.BuildServices();
        game.BuildShortcuts();
        game.WireCore();
        game.WireLevelDisplay();
        game.WireBall();
        game.WireUnits();
        game.WirePowers();
        game.WireInterface();
        game.WireAudio();
        game.WireSave();
        game.WireServices();
        game.WireShortcuts();
        game.BuildTooltips();
        game.WireLayout();
        return game;
    }
}
