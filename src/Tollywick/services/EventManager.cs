using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Reports the game's few events to both analytics services, and does the app-wide set-up at
/// start: frame rate, screen sleep, the app-opened report, push messages and the reminders.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    public const int targetFrameRate = 60;

    /// <summary>The screen sleep time-out that means never.</summary>
    public const int neverSleep = -1;

    // One action for every initialisation request, so a retried initialisation reports through the same one.
    private readonly Action appOpenedReport;

    // The engine tells every component "not paused" once right after creation; that is the start,
    // not a return from the background, and the start makes its own report.
    private bool startDone;

    public EventManager()
    {
        isPersistant = true;
        appOpenedReport = ReportAppOpened;
    }

    private IAnalytics Analytics => scene.services.analytics;

    private IAppEvents AppEvents => scene.services.appEvents;

    protected override void Start()
    {
        scene.services.app.targetFrameRate = targetFrameRate;
        scene.services.app.sleepTimeout = neverSleep;
        ReportAppOpenedOrInitialize();
        scene.services.pushMessaging.TokenReceived += OnTokenReceived;
        scene.services.pushMessaging.MessageReceived += OnMessageReceived;
        NotificationScheduler.ScheduleReminderNotifications(scene);
        startDone = true;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus && startDone)
        {
            ReportAppOpenedOrInitialize();
        }
    }

    private void ReportAppOpenedOrInitialize()
    {
        if (AppEvents.isInitialized)
        {
            AppEvents.ActivateApp();
        }
        else
        {
            AppEvents.Initialize(appOpenedReport);
        }
    }

    private void ReportAppOpened() => AppEvents.ActivateApp();

    public void SendLevelCompletedLog(int level)
    {
        Analytics.LogEvent(Analytics.EventLevelUp, new[] { new AnalyticsParameter(Analytics.ParameterLevel, (long)level) });
        LogLevelUpEvent(level);
    }

    public void SendCharacterBuyLog(string character)
    {
        Analytics.LogEvent("BuyCharacter", new[] { new AnalyticsParameter("CharacterType", character) });
        LogCharacterBuyEvent(character);
    }

    public void SendGameOverLog(int levelIndex)
    {
        Analytics.LogEvent("GameOver", new[]
        {
            new AnalyticsParameter(Analytics.ParameterLevel, (long)levelIndex),
            new AnalyticsParameter("Level", (long)levelIndex),
        });
        LogGameOverEvent(levelIndex);
    }

    public void LogLevelUpEvent(int value) =>
        AppEvents.LogEvent("LevelUp", new[] { new AnalyticsParameter("Value", value) });

    public void LogCharacterBuyEvent(string character) =>
        AppEvents.LogEvent("BuyCharacter", new[] { new AnalyticsParameter("CharacterType", character) });

    public void LogGameOverEvent(int levelIndex) =>
        AppEvents.LogEvent("GameOver", new[] { new AnalyticsParameter("Level", levelIndex) });

    /// <summary>The token identifies the device to the messaging service; it stays out of the log.</summary>
    public void OnTokenReceived(object sender, string token) => Log("Received a registration token");

    public void OnMessageReceived(object sender, PushMessage message) => Log("Received a new message from: " + message.From);
}
