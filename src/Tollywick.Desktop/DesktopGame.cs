using System.Diagnostics.CodeAnalysis;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The game scene as the desktop runs it: built with the desktop's services, rebuilt when an
/// imported save replaces the progress, and quit cleanly at the end.
/// </summary>
public sealed class DesktopGame
{
    private readonly string dataDirectory;
    private readonly FileLog log;
    private readonly IAudioOutput audio;
    private readonly bool developmentMode;
    private readonly float? autosaveSeconds;

    /// <param name="autosaveSeconds">Seconds between saves on the way; null keeps the game's own interval.</param>
    public DesktopGame(string dataDirectory, FileLog log, IAudioOutput audio, bool developmentMode, float? autosaveSeconds = null)
    {
        this.dataDirectory = dataDirectory;
        this.log = log;
        this.audio = audio;
        this.developmentMode = developmentMode;
        this.autosaveSeconds = autosaveSeconds;
        Build(null);
    }

    public Scene Scene { get; private set; }

    public DesktopServices Services { get; private set; }

    public string DataDirectory => dataDirectory;

    public FileSettingsStore Settings => Services.Settings;

    [MemberNotNull(nameof(Scene), nameof(Services))]
    private void Build(FileSettingsStore? settings)
    {
        Services = new DesktopServices(dataDirectory, log, audio, developmentMode, settings);
        Scene = new Scene(Services.Scene, Environment.TickCount);
        var balance = new Balance();
        if (autosaveSeconds is { } seconds)
        {
            balance.autosaveIntervalSeconds = seconds;
        }

        GameScene.Build(Scene, balance);
        Scene.Load();
    }

    /// <summary>
    /// Starts the game over from what the store holds now. The old scene is dropped without
    /// hearing a quit: it would save its own progress over the record that replaced it.
    /// </summary>
    public void Restart()
    {
        if (audio is SdlAudioOutput device)
        {
            device.StopAll();
        }

        Build(Services.Settings);
    }

    /// <summary>The record as the game would save it this moment, or null when the game keeps none.</summary>
    public string? FreshRecord()
    {
        var controllers = Scene.FindAll<GameDataController>();
        if (controllers.Count == 0)
        {
            return null;
        }

        controllers[0].SetAndSaveGameData();
        return Settings.HasKey(GameDataController.dataKey) ? Settings.GetString(GameDataController.dataKey, null) : null;
    }

    /// <summary>The game hears the quit (and saves there); the store is flushed once more after it.</summary>
    public void Quit()
    {
        Scene.Quit();
        Settings.Save();
    }
}
