namespace Tollywick.Platform;

/// <summary>
/// Everything the scene takes from its host: store, log, devices and phone services. The host
/// sets every one; the scene refuses to be made without one, naming it. Tests and tools start
/// from <see cref="Hosting.FakeServices.All"/> and change what they need with <c>with</c>.
/// </summary>
public sealed record SceneServices
{
    public required ISettingsStore settings;
    public required IDebugLog log;
    public required IAudioOutput audio;
    public required IHaptics haptics;
    public required IAnalytics analytics;
    public required IAppEvents appEvents;
    public required IPushMessaging pushMessaging;
    public required ILocalNotifications notifications;
    public required IRewardedVideo rewardedVideo;

    /// <summary>Where the rewarded video plays in the game's own screen; null when it plays over the game.</summary>
    public required IVideoScreen? videoScreen;

    public required IAppPlatform app;
    public required IWallClock wallClock;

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

    /// <summary>Fails at once, naming the service, when the host left one out; the video screen is the one a host may leave out.</summary>
    internal void RequireEveryService()
    {
        Require(settings, nameof(settings));
        Require(log, nameof(log));
        Require(audio, nameof(audio));
        Require(haptics, nameof(haptics));
        Require(analytics, nameof(analytics));
        Require(appEvents, nameof(appEvents));
        Require(pushMessaging, nameof(pushMessaging));
        Require(notifications, nameof(notifications));
        Require(rewardedVideo, nameof(rewardedVideo));
        Require(app, nameof(app));
        Require(wallClock, nameof(wallClock));
    }

    private static void Require(object service, string name)
    {
        if (service == null)
        {
            throw new ArgumentException("The scene's services have no " + name + ": its host must set every service.", "services");
        }
    }
}
