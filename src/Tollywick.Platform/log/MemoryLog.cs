namespace Tollywick.Platform;

/// <summary>Keeps every log line in memory for tests and tools; can pass them on to another log.</summary>
public sealed class MemoryLog : IDebugLog
{
    private readonly List<string> lines = new();
    private readonly IDebugLog? next;

    public MemoryLog(IDebugLog? next = null)
    {
        this.next = next;
    }

    public IReadOnlyList<string> Lines => lines;

    public void Log(string line)
    {
        lines.Add(line);
        next?.Log(line);
    }
}
