using Tollywick.Platform;

namespace Tollywick.Hosting;

/// <summary>
/// The services a scene runs on away from any device: an in-memory store and log, silent sound,
/// recording stand-ins for the phone's services, a video service whose outcome a test sets (it
/// plays over the game, so there is no video screen) and a wall clock stopped at noon on the
/// first of January 2026. Tests, tools and benchmarks ask for them by name and change what they
/// need: <c>FakeServices.All() with { settings = store }</c>.
/// </summary>
public static class FakeServices
{
    public static SceneServices All() => new()
    {
        settings = new MemorySettingsStore(),
        log = new MemoryLog(),
        audio = new SilentAudioOutput(),
        haptics = new RecordingHaptics(),
        analytics = new RecordingAnalytics(),
        appEvents = new RecordingAppEvents(),
        pushMessaging = new IdlePushMessaging(),
        notifications = new RecordingNotifications(),
        rewardedVideo = new ScriptedRewardedVideo(),
        videoScreen = null,
        app = new RecordingAppPlatform(),
        wallClock = new FixedWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
    };
}
