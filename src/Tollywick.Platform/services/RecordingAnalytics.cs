namespace Tollywick.Platform;

/// <summary>An analytics sink that keeps its events in memory.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public RecordingAnalytics(EventRecorder? recorder = null)
    {
        this.recorder = recorder ?? new EventRecorder();
    }

    public EventRecorder recorder { get; }

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => recorder.Add("analytics", eventName, parameters);
}
