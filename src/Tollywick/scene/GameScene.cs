using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Builds the one game scene: every object in a fixed order, wired together, with its numbers
/// taken from the <see cref="Balance"/> table. Each area of the game adds its objects in its
/// own file; wiring runs after everything exists, so areas may refer to each other freely.
/// Each central component is registered with the scene as it is added, so its
/// <c>instance</c> answers from the first Awake on, whichever object wakes first: the saved
/// game, read as its controller wakes, finds the hub and every power in place.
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
    public static GameScene Build(Scene scene, Balance? balance = null)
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
        game.WireLevelDisplay();
        game.WireBall();
        game.WireUnits();
        game.WirePowers();
        game.WireInterface();
        game.WireAudio();
        game.WireServices();
        game.WireShortcuts();
        game.BuildTooltips();
        game.WireLayout();
        return game;
    }
}
