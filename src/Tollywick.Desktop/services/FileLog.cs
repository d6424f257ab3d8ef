using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The game's debug log as plain lines. Every line is flushed at once: the log is read
/// most when the game was killed, and a buffered tail would be lost exactly then.
/// </summary>
public sealed class FileLog : IDebugLog, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLog(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Log(string line) => Write(line);

    public void Write(string line)
    {
        lock (gate)
            writer.WriteLine(line);
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
