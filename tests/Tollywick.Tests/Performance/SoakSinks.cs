using Tollywick.Platform;

namespace Tollywick.Tests.Performance;

/// <summary>
/// Log and event sinks for a long run: they count what arrives and keep only lines that tell of
/// trouble, so hours of play do not fill memory with records the test does not need.
/// </summary>
public sealed class SoakSinks : IDebugLog, IAppEvents
{
    private readonly List<string> trouble = new();

    public long lines { get; private set; }

    public long events { get; private set; }

    /// <summary>Lines about a pooled object handed out while still in use, or about an error.</summary>
    public IReadOnlyList<string> troubleLines => trouble;

    public bool isInitialized { get; private set; }

    public void Log(string line)
    {
        lines++;
        if (trouble.Count < 20 && (line.Contains("still in use", StringComparison.Ordinal) || line.Contains("rror", StringComparison.Ordinal)))
        {
            trouble.Add(line);
        }
    }

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => events++;

    public void Initialize(Action onInitialized)
    {
        isInitialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp()
    {
    }
}
