namespace Tollywick.Platform;

/// <summary>An analytics service: named events with typed parameters.</summary>
public interface IAnalytics
{
    /// <summary>The service's own name for a level-up event.</summary>
    string EventLevelUp => "level_up";

    /// <summary>The service's own name for the level parameter.</summary>
    string ParameterLevel => "level";

    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
