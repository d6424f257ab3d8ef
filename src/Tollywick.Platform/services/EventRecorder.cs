namespace Tollywick.Platform;

/// <summary>One list for the events of several sinks, so a test can see which sink heard an event first.</summary>
public sealed class EventRecorder
{
    private readonly List<RecordedEvent> events = new();

    public IReadOnlyList<RecordedEvent> Events => events;

    public void Add(string sink, string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        events.Add(new RecordedEvent(sink, name, parameters.ToArray()));
}
