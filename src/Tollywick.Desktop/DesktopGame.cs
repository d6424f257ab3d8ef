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
    private readonly SessionStart? session;
    private Func<float, bool>? rumble;

    /// <param name="autosaveSeconds">Seconds between saves on the way; null keeps the game's own interval.</param>
    /// <param name="session">The recorded or replayed session the game plays, if any.</param>
    public DesktopGame(string dataDirectory, FileLog log, IAudioOutput audio, bool developmentMode, float? autosaveSeconds = null, SessionStart? session = null)
    {
        this.dataDirectory = dataDirectory;
        this.log = log;
        this.audio = audio;
        this.developmentMode = developmentMode;
        this.autosaveSeconds = autosaveSeconds;
        this.session = session;
        Build(session?.Settings, session?.Seed ?? Environment.TickCount);
    }

    public Scene Scene { get; private set; }

    public DesktopServices Services { get; private set; }

    public string DataDirectory => dataDirectory;

    public FileSettingsStore Settings => Services.Settings;

    /// <summary>How a haptic reaches a controller in hand; kept for the game an import rebuilds.</summary>
    public Func<float, bool>? Rumble
    {
        get => rumble;
        set
        {
            rumble = value;
            Services.Haptics.rumble = value;
        }
    }

    [MemberNotNull(nameof(Scene), nameof(Services))]
    private void Build(FileSettingsStore? settings, int seed)
    {
        Services = new DesktopServices(dataDirectory, log, audio, developmentMode, settings, session);
        Services.Haptics.rumble = rumble;
        Scene = new Scene(Services.Scene, seed);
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

        // Imports are refused while a session is recorded or replayed, so a restart is always a fresh seed.
        Build(Services.Settings, Environment.TickCount);
    }

    /// <summary>
    /// Runs one frame: the window's moves to and from the background, the modifier keys, the keys
    /// and taps, then the services on frame time, the scene, and what the desktop drives itself.
    /// Live, recorded and replayed frames all run here, in this order, so a replay meets the same.
    /// </summary>
    public void Play(SessionFrame frame)
    {
        var scene = Scene;
        if (frame.viewAspect > 0)
        {
            scene.RequireCanvas().FitWindow(frame.viewAspect / 1000f);
        }
        for (var i = 0; i < frame.transitions.Count; i++)
        {
            scene.SetPaused(frame.transitions[i]);
        }
        scene.input.padLook = frame.padLook;
        scene.input.shiftHeld = frame.shiftHeld;
        scene.input.controlHeld = frame.controlHeld;
        for (var i = 0; i < frame.keys.Count; i++)
        {
            scene.input.QueueKey(frame.keys[i]);
        }
        for (var i = 0; i < frame.taps.Count; i++)
        {
            scene.input.QueuePress(frame.taps[i]);
        }
        session?.Clock.Advance(frame.seconds);
        scene.services.AdvanceFrameTimed(frame.seconds);
        scene.Frame(frame.seconds);
        Services.Haptics.Advance(frame.seconds);
        Services.Reminders.Advance(frame.seconds);
    }

    /// <summary>The record the game saved last (at its quit, once <see cref="Quit"/> has run); null when none.</summary>
    public string? SavedRecord() =>
        Settings.HasKey(GameDataController.dataKey) ? Settings.GetString(GameDataController.dataKey, null) : null;

    /// <summary>The record as the game would save it this moment, or null when the game keeps none.</summary>
    public string? FreshRecord()
    {
        var controllers = Scene.FindAll<GameDataController>();
        if (controllers.Count == 0)
        {
            return null;
        }

        controllers[0].SetAndSaveGameData();
        return SavedRecord();
    }

    /// <summary>The game hears the quit (and saves there); the store is flushed once more after it.</summary>
    public void Quit()
    {
        Scene.Quit();
        Settings.Save();
    }
}
