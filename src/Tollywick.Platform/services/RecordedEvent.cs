namespace Tollywick.Platform;

/// <summary>An event as a recording sink kept it.</summary>
public sealed record RecordedEvent(string sink, string name, IReadOnlyList<AnalyticsParameter> parameters);
