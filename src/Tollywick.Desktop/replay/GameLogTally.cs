using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The game's own log lines on their way to the log, counted and folded into one hash (64-bit
/// FNV-1a over the text), so a replay can tell that it wrote the very lines the recorded session
/// did. A replay also echoes them for whoever watches it.
/// </summary>
public sealed class GameLogTally : IDebugLog
{
    private const ulong offsetBasis = 14695981039346656037UL;
    private const ulong prime = 1099511628211UL;

    private readonly IDebugLog next;
    private readonly TextWriter? echo;

    public GameLogTally(IDebugLog next, TextWriter? echo = null)
    {
        this.next = next;
        this.echo = echo;
    }

    public int Lines { get; private set; }

    public ulong Hash { get; private set; } = offsetBasis;

    /// <summary>Why the echo could not be written (standard output on a full disk, say); null while it can.</summary>
    public string? EchoFailure { get; private set; }

    public void Log(string line)
    {
        var hash = Hash;
        foreach (var c in line)
        {
            hash = (hash ^ c) * prime;
        }
        Hash = (hash ^ '\n') * prime;
        Lines++;
        next.Log(line);
        if (echo == null || EchoFailure != null)
        {
            return;
        }
        try
        {
            echo.WriteLine(line);
        }
        catch (IOException e)
        {
            // The game plays on to its end; the replay says at its end that its output is not whole.
            EchoFailure = e.Message;
        }
    }
}
