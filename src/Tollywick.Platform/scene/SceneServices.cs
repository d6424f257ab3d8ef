namespace Tollywick.Platform;

/// <summary>Everything the scene takes from its host: store, log, devices and phone services.</summary>
public sealed class SceneServices
{
    public ISettingsStore settings = new MemorySettingsStore();
    public IDebugLog log = new MemoryLog();
    public IAudioOutput audio = new SilentAudioOutput();
    public IHaptics haptics = new RecordingHaptics();
    public IAnalytics analytics = new RecordingAnalytics();
    public IAppEvents appEvents = new RecordingAppEvents();
    public IPushMessaging pushMessaging = new IdlePushMessaging();
    public ILocalNotifications notifications = new RecordingNotifications();
    public IRewardedVideo rewardedVideo = new ScriptedRewardedVideo();

    /// <summary>Where the rewarded video plays in the game's own screen; null when it plays over the game.</summary>
    public IVideoScreen videoScreen;
    public IAppPlatform app = new RecordingAppPlatform();
    public IWallClock wallClock = new FixedWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>Development keys act only when this is on.</summary>
    public bool developmentMode;

    /// <summary>Taking a pooled object that is still in use throws instead of only logging (tests switch it on).</summary>
    public bool strictPools;

    /// <summary>
    /// Advances the services that run on frame time through one frame of <paramref name="deltaTime"/>,
    /// counted as the scene counts it. Hosts call it once a frame, just before the scene's frame.
    /// </summary>
    public void AdvanceFrameTimed(float deltaTime)
    {
        if (rewardedVideo is IFrameTimed video)
        {
            video.Advance(SceneClock.FrameSeconds(deltaTime));
        }
    }
}
