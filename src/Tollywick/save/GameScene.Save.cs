namespace Tollywick;

/// <summary>The saved game's controller.</summary>
public sealed partial class GameScene
{
    public GameDataController gameDataController { get; private set; }

    private void BuildSave()
    {
        gameDataController = scene.CreateObject("GameDataController").AddComponent<GameDataController>();
        gameDataController.autosaveIntervalSeconds = balance.autosaveIntervalSeconds;
    }
}
