namespace Tollywick.Platform;

/// <summary>An analytics service: named events with typed parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
