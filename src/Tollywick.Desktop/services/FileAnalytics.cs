using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>The analytics service on the desktop: every event stays on this machine, one line each.</summary>
public sealed class FileAnalytics : IAnalytics
{
    private readonly JsonLineWriter writer;

    public FileAnalytics(string path, IWallClock clock, IDebugLog? log = null) => writer = new JsonLineWriter(path, clock, log);

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        writer.Append(eventName, parameters);
}
