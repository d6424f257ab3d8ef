using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>The app-events service on the desktop: ready at once; the app opening is an event line of its own.</summary>
public sealed class FileAppEvents : IAppEvents
{
    public const string activateEventName = "app_activated";

    private readonly JsonLineWriter writer;

    public FileAppEvents(string path, IWallClock clock, IDebugLog? log = null) => writer = new JsonLineWriter(path, clock, log);

    public bool isInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        isInitialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp() => writer.Append(activateEventName, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        writer.Append(eventName, parameters);
}
