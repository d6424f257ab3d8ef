using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The phone's services as this desktop provides them, all kept in the data folder. The host
/// holds on to the few it drives itself (the store it flushes at quit, the nudge it draws, the
/// frame rate it paces to).
/// </summary>
public sealed class DesktopServices
{
    public const string settingsFileName = "settings.json";
    public const string analyticsFileName = "analytics.jsonl";
    public const string appEventsFileName = "app-events.jsonl";
    public const string notificationsFileName = "notifications.json";

    /// <summary>
    /// Fresh services for a fresh scene; the store, log and sound device are handed on from an
    /// earlier scene when there was one, since they belong to the machine, not to a scene. A
    /// recorded or replayed session brings its own clock and game log.
    /// </summary>
    public DesktopServices(string dataDirectory, FileLog log, IAudioOutput audio, bool developmentMode, FileSettingsStore? settings = null, SessionStart? session = null)
    {
        var clock = session?.Clock ?? (IWallClock)new SystemWallClock();
        Settings = settings ?? new FileSettingsStore(Path.Combine(dataDirectory, settingsFileName), log);
        Haptics = new ScreenNudgeHaptics();
        App = new DesktopAppPlatform(session?.DataPath ?? dataDirectory);
        var video = new LocalRewardedVideo();
        Scene = new SceneServices
        {
            settings = Settings,
            log = session?.GameLog ?? (IDebugLog)log,
            audio = audio,
            haptics = Haptics,
            analytics = new FileAnalytics(Path.Combine(dataDirectory, analyticsFileName), clock, log),
            appEvents = new FileAppEvents(Path.Combine(dataDirectory, appEventsFileName), clock, log),
            pushMessaging = new IdlePushMessaging(),
            notifications = new FileNotifications(Path.Combine(dataDirectory, notificationsFileName), log),
            rewardedVideo = video,
            videoScreen = video,
            app = App,
            wallClock = clock,
            developmentMode = developmentMode,
        };
        Reminders = new ReminderWatch(Scene.notifications, clock, log, session is { Replaying: true } ? static _ => { } : null);
    }

    /// <summary>Shows the reminders that fall due while the game runs.</summary>
    public ReminderWatch Reminders { get; }

    public SceneServices Scene { get; }

    public FileSettingsStore Settings { get; }

    public ScreenNudgeHaptics Haptics { get; }

    public DesktopAppPlatform App { get; }
}
