/*
 * Passes each event to an EventRecorder under the sink name "appEvents"; initialising and
 * activating record no event, only a flag and a count.
 */
namespace Tollywick.Platform;

/// <summary>An app-events sink that keeps its events in memory and initialises at once.</summary>
public sealed class RecordingAppEvents : IAppEvents
{
    public RecordingAppEvents(EventRecorder? recorder = null)
    {
        this.recorder = recorder ?? new EventRecorder();
    }

    public EventRecorder recorder { get; }

    public bool isInitialized { get; private set; }

    public int activations { get; private set; }

    public void Initialize(Action onInitialized)
    {
        // Set before the callback runs, so code inside it already sees isInitialized as true.
        isInitialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp() => activations++;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => recorder.Add("appEvents", eventName, parameters);
}
