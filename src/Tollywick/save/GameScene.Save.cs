namespace Tollywick;

/// <summary>The saved game's controller.</summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public GameDataController gameDataController { get; private set; }
#nullable restore

    private void BuildSave()
    {
        gameDataController = scene.CreateObject("GameDataController").AddComponent<GameDataController>();
        gameDataController.autosaveIntervalSeconds = balance.autosaveIntervalSeconds;
    }
}
